using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>A component that takes part in the physics world while its object is active in the scene.</summary>
public abstract class PhysicsComponent : Component
{
    private protected PhysicsComponent()
    {
    }

    /// <summary>True between the object becoming active and it going inactive or being torn down.</summary>
    private protected bool activated { get; private set; }

    internal override void EngineActivate()
    {
        if (activated || isDestroyed)
            return;
        activated = true;
        Arrive();
    }

    internal override void EngineDeactivate()
    {
        if (!activated)
            return;
        activated = false;
        Depart();
    }

    internal override Component CloneFor(GameObject newOwner)
    {
        var copy = (PhysicsComponent)base.CloneFor(newOwner);
        copy.activated = false;
        copy.ForgetWorld();
        return copy;
    }

    /// <summary>Joins the physics world.</summary>
    private protected abstract void Arrive();

    /// <summary>Leaves the physics world.</summary>
    private protected abstract void Depart();

    /// <summary>Clears, in a copy, the bookkeeping that belonged to the original's place in the world.</summary>
    private protected virtual void ForgetWorld()
    {
    }
}
