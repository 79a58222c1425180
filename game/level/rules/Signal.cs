namespace Railwright.Game.Level;

/// <summary>
/// A signal that the traffic turns red ("Stop") while a train crosses ahead and green ("Go") once it
/// has passed; while red its fine trigger is armed and its gate is down.
/// </summary>
public sealed class Signal : Behaviour
{
    public const float DownDegrees = 0f;
    public const float UpDegrees = 90f;

    public GameObject? RedLight;
    public GameObject? GreenLight;

    /// <summary>The object carrying the <see cref="Level.FineTrigger"/> past the signal.</summary>
    public GameObject? FineTrigger;

    public GameObject? Gate;

    protected override void Start() => RedLight?.SetActive(false);

    public void Stop() => Show(red: true, DownDegrees);

    public void Go() => Show(red: false, UpDegrees);

    private void Show(bool red, float gateDegrees)
    {
        RedLight?.SetActive(red);
        GreenLight?.SetActive(!red);
        FineTrigger?.SetActive(red);
        ZoneRules.TurnGate(Gate, gateDegrees);
    }
}
