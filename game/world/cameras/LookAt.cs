using Railwright.Game.Level;

namespace Railwright.Game.World;

/// <summary>Keeps its object turned towards <see cref="Traget"/>, which falls back to the live train's engine body.</summary>
public sealed class LookAt : Behaviour
{
    public Transform? Traget;

    protected override void Start() => FindTarget();

    protected override void Update()
    {
        // A respawned train replaces the body the camera watched, so a lost target is looked for again.
        if (Traget is null || Traget.isDestroyed)
            FindTarget();
        if (Traget is not null)
            transform.LookAt(Traget);
    }

    private void FindTarget() => Traget = TrainController.instance?.Scon?.engineRb?.transform;
}
