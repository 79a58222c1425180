using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// One piece of track between two nodes, measured by its arc length along the centre line. A train
/// may enter it at a node only while it is open: when it has no track collider, or its track
/// collider is enabled on an active object.
/// </summary>
public abstract class TrackSegment
{
    protected TrackSegment(float length)
    {
        if (!(length > 0f) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, "A track segment needs a length above 0.");
        this.length = length;
    }

    /// <summary>The arc length of the centre line, in units.</summary>
    public float length { get; }

    public TrackNode startNode { get; internal set; } = null!;

    public TrackNode endNode { get; internal set; } = null!;

    /// <summary>The collider that switches this piece in and out at a junction.</summary>
    public Collider? trackCollider { get; set; }

    public bool isOpen => trackCollider is null || (trackCollider.enabled && !trackCollider.isDestroyed && trackCollider.gameObject.activeInHierarchy);

    /// <summary>The heading in degrees at the far end, for laying the next piece.</summary>
    public abstract float endHeadingDegrees { get; }

    public Vector3 start => FrameAt(0f).position;

    public Vector3 end => FrameAt(length).position;

    /// <summary>The frame at <paramref name="distance"/> along the centre line, clamped to the segment.</summary>
    public abstract TrackFrame FrameAt(float distance);

    /// <summary>The rise per unit of horizontal run at a distance: positive uphill in the segment's direction.</summary>
    public float GradeAt(float distance)
    {
        var t = FrameAt(distance).tangent;
        var run = MathF.Sqrt(t.X * t.X + t.Z * t.Z);
        return run > 1e-6f ? t.Y / run : float.PositiveInfinity;
    }

    /// <summary>Frames along the centre line at most <paramref name="spacing"/> apart, both ends included, for extruding rails and beds.</summary>
    public TrackFrame[] Polyline(float spacing)
    {
        if (!(spacing > 0f))
            throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "The spacing must be above 0.");
        var pieces = Math.Max(1, (int)MathF.Ceiling(length / spacing - 1e-4f));
        var frames = new TrackFrame[pieces + 1];
        for (var i = 0; i <= pieces; i++)
            frames[i] = FrameAt(length * i / pieces);
        return frames;
    }

    protected float Clamp(float distance) => Math.Clamp(distance, 0f, length);
}
