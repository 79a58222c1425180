namespace Railwright.Game.Content;

/// <summary>Frames along a chain of track pieces laid end to end, held at the chain's ends.</summary>
internal static class TrackPieces
{
    public static float Length(IReadOnlyList<TrackSegment> pieces) => pieces.Sum(p => p.length);

    public static TrackFrame FrameAt(IReadOnlyList<TrackSegment> pieces, float distance)
    {
        var left = Math.Clamp(distance, 0f, Length(pieces));
        foreach (var piece in pieces)
        {
            if (left <= piece.length)
                return piece.FrameAt(left);
            left -= piece.length;
        }
        return pieces[^1].FrameAt(pieces[^1].length);
    }
}
