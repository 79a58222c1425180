namespace Railwright.Game.Services;

/// <summary>The Facebook handler's hub-facing part: it publishes itself when it wakes.</summary>
public sealed partial class FacebookHandler_Kestrel : Behaviour
{
    public static FacebookHandler_Kestrel? Instance;

    protected override void Awake() => Instance = this;
}
