using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>
/// Marks an object of a train as a car body that rests on two wheel sets: it stands above the
/// midpoint of their rail points, facing from <see cref="rear"/> to <see cref="front"/>.
/// </summary>
public sealed class CarBody : Component
{
    public WheelSet? front;
    public WheelSet? rear;
}
