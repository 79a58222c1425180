using System.Numerics;
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.Game.World;

/// <summary>
/// A simple AI train that glides along world axes at <see cref="Speed"/> units a second while the
/// stored "CanMoveAiTrain" is 0. On its first frame it stores that 0 and sets the trains' layer table.
/// </summary>
public sealed class MoveAiTrain : Behaviour
{
    public const string CanMoveKey = Shell.StoredKeys.CanMoveAiTrain;

    /// <summary>How far ahead along its axis each move aims; a frame's move never goes past it.</summary>
    public const float AimAhead = 2.5f;

    // Which layer pairs ignore each other: the player's trains (8) and the self-driving ones (10) meet only their own kind.
    private static readonly (int a, int b, bool ignore)[] LayerTable =
    [
        (TrainLayers.Default, TrainLayers.Train, true),
        (TrainLayers.Train, TrainLayers.Train, false),
        (TrainLayers.Train, TrainLayers.Traffic, true),
        (TrainLayers.Default, TrainLayers.Traffic, true),
        (TrainLayers.Traffic, TrainLayers.Traffic, false),
    ];

    public bool MovingXPlus;
    public bool MovingXMinus;
    public bool MovingZPlus;
    public bool MovingZMinus;
    public float Speed;

    protected override void Start()
    {
        StoredSettings.SetInt(CanMoveKey, 0);
        foreach (var (a, b, ignore) in LayerTable)
            Physics.IgnoreLayerCollision(a, b, ignore);
    }

    protected override void Update()
    {
        if (StoredSettings.GetInt(CanMoveKey) != 0)
            return;
        var step = Speed * Time.deltaTime;
        if (MovingZMinus)
            Glide(-Vector3.UnitZ, step);
        if (MovingZPlus)
            Glide(Vector3.UnitZ, step);
        if (MovingXPlus)
            Glide(Vector3.UnitX, step);
        if (MovingXMinus)
            Glide(-Vector3.UnitX, step);
    }

    private void Glide(Vector3 axis, float step)
    {
        var here = transform.position;
        transform.position = Vectors.MoveTowards(here, here + axis * AimAhead, step);
    }
}
