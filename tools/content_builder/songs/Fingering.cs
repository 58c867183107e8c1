namespace Ruvo.ContentBuilder;

/// <summary>Chooses a whole song's lanes at once: of the paths that fingers can play, the one closest to the tune.</summary>
internal static class Fingering
{
    private const int Lanes = 4;

    /// <summary>How many tiles on either side decide what counts as high and low.</summary>
    private const int Neighbours = 4;

    private const double Unplayable = 1000, AgainstTheTune = 6, AfterABreath = 1.5;

    /// <summary>The lane of each tile, from 0 on the left.</summary>
    public static int[] Of(Tile[] tiles)
    {
        var all = Enumerable.Range(0, Lanes).ToArray();
        int[] pitches = [.. tiles.Select(tile => tile.Pitch)];
        var costs = new double[Lanes];
        var cameFrom = new int[tiles.Length][];
        for (var i = 0; i < tiles.Length; i++)
        {
            var height = Height(pitches, i);
            double Via(int from, int to) => costs[from] + (i == 0 ? 0 : Move(tiles[i - 1], from, tiles[i], to));
            cameFrom[i] = [.. all.Select(lane => all.MinBy(from => Via(from, lane)))];
            costs = [.. all.Select(lane => Via(cameFrom[i][lane], lane) + Math.Pow(lane - height, 2) / 2)];
        }

        var lanes = new int[tiles.Length];
        lanes[^1] = all.MinBy(lane => costs[lane]);
        for (var i = tiles.Length - 1; i > 0; i--)
            lanes[i - 1] = cameFrom[i][lanes[i]];
        return lanes;
    }

    /// <summary>The second lane of a pair, which lies under the other hand.</summary>
    public static int Partner(int lane) => (lane + 2) % Lanes;

    /// <summary>Where a pitch stands among its neighbours, on the scale of the lanes.</summary>
    private static double Height(int[] pitches, int index)
    {
        var near = pitches.Take(Math.Max(0, index - Neighbours)..(index + Neighbours + 1)).Distinct().ToArray();
        return (Lanes - 1) * (near.Length == 1 ? 0.5 : near.Count(pitch => pitch < pitches[index]) / (near.Length - 1.0));
    }

    private static double Move(Tile before, int from, Tile tile, int to)
    {
        var sharesAKey = from == to || ((before.Touch == Touch.Pair || tile.Touch == Touch.Pair) && from == Partner(to));

        // Tiles that touch in one lane look like one, and leave the finger no time to lift.
        if (sharesAKey && before.End == tile.Start) return Unplayable;

        var (rise, step) = (tile.Pitch - before.Pitch, to - from);
        if (rise == 0) return Math.Abs(step) * AgainstTheTune;

        // A long run has to turn back somewhere, and it is felt least where the tune takes a breath.
        if (Math.Sign(rise) != Math.Sign(step))
            return (before.Touch == Touch.Hold ? AfterABreath : AgainstTheTune) + (step == 0 ? 1 : 0);

        // A step of the scale goes to the next lane, a leap further.
        return Math.Abs(Math.Abs(step) - Math.Clamp(Math.Abs(rise) / 3.0, 1, Lanes - 1)) / 2;
    }
}
