namespace Ruvo.ContentBuilder;

/// <summary>Every sound that is not a note of a song. All that has a pitch is in C major, like the music it plays over.</summary>
internal static partial class Effects
{
    // The more often a sound is heard, the quieter it is.
    private const double Faint = 0.028, Plain = 0.055, Grand = 0.085;
    private const double TallestPeak = 0.5;

    private sealed record Effect(string Stem, double Loudness, Func<Wave> Make);

    /// <summary>Each file, with the way to make its channels.</summary>
    public static IEnumerable<(string File, Func<Wave[]> Make)> Clips =>
    [
        Clip("EffectSound/SE_DefaultBGM", Music.Lamplight),
        Clip("EffectSound/SE_ResultBGM", Music.CurtainCall),
        Clip("EffectSound/SE_ResultCheers_Loop", () => [CheeringLoop().AtLoudness(Faint)]),
        Clip("EffectSound/SE_UFOIdle", () => [HoveringLoop().AtLoudness(Faint * 0.7)]),
        .. new[] { InPlay, AfterPlay, Goods, Tower, Birds }.SelectMany(group => group)
            .Select(effect => Clip($"EffectSound/{effect.Stem}", () => [Finish(effect)])),
        .. Notifications.Select(effect => Clip($"Notification/{effect.Stem}", () => [Finish(effect)])),
        Clip("Analyze_MuteSound", () => [new Wave(seconds: 1)]),
    ];

    public static IEnumerable<Product> Products(Workspace workspace)
    {
        var stamp = Stamp.Of(Instrument.CodeStamp(workspace), workspace.StampOfCode("tools/content_builder/sound/effects"));
        return Clips.Select(clip => new Product(clip.File, stamp, () => Ogg.Encode(clip.Make())));
    }

    private static (string, Func<Wave[]>) Clip(string name, Func<Wave[]> make) => ($"Sound/{name}.ogg", make);

    private static Wave Finish(Effect effect)
    {
        var wave = effect.Make();
        wave.Lasting(wave.Seconds + 0.5).InRoom(wet: 0.22, seconds: Math.Min(0.25 + wave.Seconds / 2, 1.2)).Trim();
        return wave.Gain(Math.Min(effect.Loudness / wave.Loudness, TallestPeak / wave.Peak));
    }
}
