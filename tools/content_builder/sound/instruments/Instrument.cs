namespace Ruvo.ContentBuilder;

/// <summary>A folder of samples, with the ways to sound its notes and its noises from a pitch and a force.</summary>
/// <param name="Spread">The pan of its lowest keys, to the left, and of its highest, to the right, as the game places them.</param>
internal sealed record Instrument(string Folder, Func<int, double, Wave> Note, Func<int, double, Wave> Noise, double Spread)
{
    // The keys that the game pans to the edges of an instrument's spread, and the one in the middle.
    private const int MiddleKey = 60, KeysToEdge = 36;

    // Leaves room for ten of the loudest samples at once.
    private const double FullLoudness = 0.054;
    private const double DynamicRange = 9;

    // The ear favours the treble, and notes that die quickly need taller peaks for the same level.
    private const double DecibelsLostPerSemitone = 0.04;

    /// <summary>
    /// The rate the samples are stored at, which the game's mixer converts as it plays them. It holds everything the
    /// strings make, which is nothing above 16 kHz, and a song's samples take a third less memory than at the mixer's.
    /// </summary>
    public const int StoredRate = 32000;

    /// <summary>In the order of the song table's instrument numbers.</summary>
    public static IReadOnlyList<Instrument> All { get; } =
        [new("ClassicGuitar", Guitar.Note, Noises.OfGuitar, Spread: 0.35), new("Piano", Piano.Note, Noises.OfPiano, Spread: 0.7)];

    public static string CodeStamp(Workspace workspace) =>
        workspace.StampOfCode("tools/content_builder/sound/synthesis", "tools/content_builder/sound/instruments");

    public static IEnumerable<Product> Products(Workspace workspace)
    {
        var stamp = CodeStamp(workspace);
        return from instrument in All
               from sample in Sample.All
               select new Product(instrument.FileOf(sample), stamp, () => Ogg.Encode(StoredRate, instrument.Record(sample)));
    }

    /// <summary>Where the game sets a sample, the bass to the left; the noises sit with the lowest keys.</summary>
    public double PanOf(Sample sample) => Spread * Math.Clamp((double)(sample.Pitch - MiddleKey) / KeysToEdge, -1, 1);

    public string FileOf(Sample sample) => $"Sound/InstrumentSound/{Folder}/{sample.Name}.ogg";

    public Wave Record(Sample sample)
    {
        var loudness = FullLoudness * Wave.Decibels(DynamicRange * (sample.Force - 1));
        if (sample.Pitch < Sample.LowestNote)
            return Noise(sample.Pitch, sample.Force).Lasting(1).InRoom(wet: 0.2, seconds: 0.7).Trim().AtLoudness(loudness * 0.3);

        var balance = Wave.Decibels(DecibelsLostPerSemitone * (60 - sample.Pitch));
        return Note(sample.Pitch, sample.Force).AtLoudness(loudness * balance);
    }
}
