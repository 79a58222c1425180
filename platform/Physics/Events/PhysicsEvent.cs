namespace Railwright.Platform.Physics;

/// <summary>One hook to call on both sides of a pair after a physics step.</summary>
internal readonly record struct PhysicsEvent(ColliderPair pair, ContactHook hook);
