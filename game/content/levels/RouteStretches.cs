namespace Railwright.Game.Content;

/// <summary>Cuts a route's pieces at given distances, an arc into two arcs of the same radius, a straight into two straights.</summary>
internal static class RouteStretches
{
    /// <summary>The pieces between consecutive cuts: one stretch more than there are cuts.</summary>
    public static List<RoutePiece[]> Cut(IReadOnlyList<RoutePiece> pieces, IReadOnlyList<float> cuts)
    {
        var stretches = new List<RoutePiece[]>(cuts.Count + 1);
        var current = new List<RoutePiece>();
        var next = 0;
        var start = 0f;
        foreach (var whole in pieces)
        {
            var piece = whole;
            while (next < cuts.Count && cuts[next] < start + piece.trackLengthM - 1e-3f)
            {
                var into = cuts[next] - start;
                if (into > 1e-3f)
                    current.Add(Part(piece, 0f, into));
                stretches.Add([.. current]);
                current.Clear();
                piece = Part(piece, into, piece.trackLengthM);
                start += into;
                next++;
            }
            current.Add(piece);
            start += piece.trackLengthM;
        }
        while (stretches.Count < cuts.Count)
        {
            stretches.Add([.. current]);
            current.Clear();
        }
        stretches.Add([.. current]);
        return stretches;
    }

    private static RoutePiece Part(RoutePiece piece, float from, float to)
    {
        var share = (to - from) / piece.trackLengthM;
        return piece.isArc ? piece with { degrees = piece.degrees * share } : piece with { lengthM = piece.lengthM * share };
    }
}
