namespace Ruvo.ContentBuilder;

/// <summary>How a tile is played.</summary>
internal enum Touch
{
    Tap,
    Hold,

    /// <summary>Two taps at once, one for each hand.</summary>
    Pair,
}

/// <summary>One thing that the player does, and the strokes that it sets off.</summary>
internal sealed record Tile(int Start, int End, Touch Touch, Stroke[] Strokes)
{
    /// <summary>What the player hears on touching it.</summary>
    public int Pitch => Strokes.Where(stroke => stroke.Start == Start).MaxBy(stroke => (stroke.IsMelody, stroke.Pitch))!.Pitch;

    /// <summary>
    /// A tile for each melody note that starts on a slot, and for the accompaniment while the melody rests. Whatever else sounds
    /// rides on the tile before it.
    /// </summary>
    public static Tile[] Cut(Score score, Stroke[] strokes)
    {
        int[] starts =
        [
            .. strokes
                .Where(stroke => stroke.Start % Score.Slot == 0 && (stroke.IsMelody || score.MelodyAt(stroke.Start) is null))
                .Select(stroke => stroke.Start).Distinct(),
        ];
        if (starts is [] || starts[0] != strokes[0].Start)
            throw new ContentException(score.File, 1, "a song must start on a slot");

        return [.. starts.Zip([.. starts[1..], int.MaxValue], (start, next) => Between(start, next, score, strokes))];
    }

    private static Tile Between(int start, int next, Score score, Stroke[] all)
    {
        var strokes = Array.FindAll(all, stroke => stroke.Start >= start && stroke.Start < next);
        var lastStrokeEnd = UpToSlot(strokes[^1].Start + 1);
        if (score.MelodyAt(start) is { Accented: true }) return new Tile(start, lastStrokeEnd, Touch.Pair, strokes);

        var melodyEnd = strokes.LastOrDefault(stroke => stroke.IsMelody)?.End ?? start;
        return melodyEnd - start >= score.Hold
            ? new Tile(start, Math.Max(UpToSlot(melodyEnd), lastStrokeEnd), Touch.Hold, strokes)
            : new Tile(start, lastStrokeEnd, Touch.Tap, strokes);
    }

    private static int UpToSlot(int tick) => (tick + Score.Slot - 1) / Score.Slot * Score.Slot;
}
