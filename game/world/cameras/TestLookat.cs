namespace Railwright.Game.World;

/// <summary>Keeps its object turned towards <see cref="TargetLook"/>.</summary>
public sealed class TestLookat : Behaviour
{
    public Transform? TargetLook;

    protected override void Update()
    {
        if (TargetLook is not null)
            transform.LookAt(TargetLook);
    }
}
