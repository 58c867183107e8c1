namespace Ruvo.ContentBuilder;

/// <summary>A written note, or several on one stem. Pitches are MIDI numbers, the highest first; times are ticks.</summary>
internal sealed record Note(int Start, int End, int[] Pitches, bool Accented);

/// <summary>How loud a phrase is played.</summary>
internal enum Dynamic
{
    Soft,
    Medium,
    Loud,
}

/// <summary>One line of a score at its place in the song.</summary>
internal sealed record Phrase(int Start, int End, Dynamic Dynamic);

/// <summary>A chord symbol, in force until the next. Without a chord the pattern is silent.</summary>
internal sealed record Change(int Start, Chord? Chord);

/// <summary>A song with its repeats written out. content/Scores/README.md describes the notation.</summary>
internal sealed class Score
{
    public const int Slot = GuitarNoteInfo.SlotTicks;

    public required string File { get; init; }

    /// <summary>The length of a bar.</summary>
    public required int Bar { get; init; }

    /// <summary>The shortest melody note that is held rather than tapped.</summary>
    public required int Hold { get; init; }

    /// <summary>The time between the notes of a strummed chord.</summary>
    public required int Strum { get; init; }

    /// <summary>The steps of a bar of accompaniment, for each third of the song; the last serves for the rest.</summary>
    public required string[][] Patterns { get; init; }

    public List<Note> Melody { get; } = [];
    public List<Note> Bass { get; } = [];
    public List<Change> Changes { get; } = [];
    public List<Phrase> Phrases { get; } = [];
    public List<int> BarLines { get; } = [];

    public int End => Phrases[^1].End;

    /// <summary>Where a star is won: at the phrases nearest to a third and to two thirds of the song.</summary>
    public int[] Steps => field ??= [PhraseNearest(End / 3), PhraseNearest(End * 2 / 3)];

    public int PlaceInBar(int tick) => (tick + Bar - BarLines[0]) % Bar;

    public Phrase PhraseAt(int tick) => Phrases.Last(phrase => phrase.Start <= tick);

    public Note? MelodyAt(int tick) => Melody.Find(note => note.Start <= tick && tick < note.End);

    private int PhraseNearest(int tick) => Phrases.MinBy(phrase => Math.Abs(phrase.Start - tick))!.Start;
}
