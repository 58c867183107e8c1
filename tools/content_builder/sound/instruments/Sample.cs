namespace Ruvo.ContentBuilder;

/// <summary>One recording that each instrument has: a key, and the velocities that it serves.</summary>
internal sealed record Sample(int Pitch, int LowestVelocity, int HighestVelocity)
{
    /// <summary>Keys below this one are noises of the strings, the body and the pedals.</summary>
    public const int LowestNote = 36;

    private static readonly string[] NoteNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];
    private static readonly (int, int)[] OneLayer = [(0, 127)];
    private static readonly (int, int)[] NoiseLayers = [(0, 100), (101, 110), (111, 120), (121, 127)];
    private static readonly (int, int)[] OuterLayers = [(81, 82), (89, 90), (101, 110), (111, 120)];

    private static readonly (int Low, int High)[] InnerLayers =
        [(81, 82), (83, 84), (85, 86), (87, 88), (89, 90), (91, 100), (101, 110), (111, 120), (121, 123), (124, 126), (127, 127)];

    /// <summary>In the order of the game's sound numbers, which count from 1.</summary>
    public static IReadOnlyList<Sample> All { get; } =
    [
        .. Keys([24, 26, 29, 31, 33, 35], OneLayer),
        .. Keys([28], NoiseLayers),
        .. Keys(Enumerable.Range(LowestNote, 4), OuterLayers),
        .. Keys(Enumerable.Range(40, 45), InnerLayers),
        .. Keys(Enumerable.Range(85, 12), OuterLayers),
    ];

    /// <summary>Octaves are counted from MIDI note 24, one below scientific pitch: "A3" is 440 Hz.</summary>
    public string Name => $"{NoteNames[Pitch % 12]}{Pitch / 12 - 2} {Velocities}";

    /// <summary>From 0 to 1. Half of it is the layer's rank, so that layers of nearly equal velocity still differ.</summary>
    public double Force =>
        (Array.FindIndex(InnerLayers, layer => layer.High == HighestVelocity) / 10.0 + (HighestVelocity - 82) / 45.0) / 2;

    private string Velocities => LowestVelocity == HighestVelocity ? $"{HighestVelocity}" : $"{LowestVelocity}-{HighestVelocity}";

    private static IEnumerable<Sample> Keys(IEnumerable<int> pitches, (int Low, int High)[] layers) =>
        from pitch in pitches from layer in layers select new Sample(pitch, layer.Low, layer.High);
}
