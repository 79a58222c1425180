namespace Railwright.Platform.Physics;

/// <summary>What a collider belongs to: its nearest body and its train, as resolved for one version of the bodies.</summary>
internal readonly record struct ColliderOwner(Rigidbody? body, Consist? consist, int version);
