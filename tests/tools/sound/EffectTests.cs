/*
 * Decodes the built effect clips and measures what a player would notice: loudness, late starts,
 * clicks, seams in loops and clips that are too alike. Loops are listed by name, and OneShots is
 * whatever else lies in the two effect folders, so a new file is checked without being listed
 * here. The checks hand their complaints to AssertAll, which gathers them into one failure.
 */
using static Ruvo.ContentBuilder.Tests.Listening;

namespace Ruvo.ContentBuilder.Tests;

public sealed class EffectTests
{
    private static readonly string[] Loops = ["SE_DefaultBGM", "SE_ResultBGM", "SE_ResultCheers_Loop", "SE_UFOIdle"];

    /// <summary>
    /// Reads Loops while it is being filled, so it must stay below it.
    /// </summary>
    private static readonly string[] OneShots =
    [
        .. from folder in new[] { "EffectSound", "Notification" }
           from path in Workspace.Files(Path.Combine(BuiltContent.Folder, "Sound", folder))
           where !Loops.Contains(Path.GetFileNameWithoutExtension(path))
           select Workspace.NameIn(BuiltContent.Folder, path),
    ];

    [Fact]
    public void OneShotsAreAudiblePromptAndEndInSilence()
    {
        // AssertAll passes on an empty list, so the count is what notices missing files. With four
        // loops it asks for 70 one-shots.
        Assert.Equal(72 + 2, OneShots.Length + Loops.Length);
        // The first arm that matches gives the complaint, so a clip with several faults shows only
        // one at a time.
        AssertAll(OneShots, name => Hear(name) switch
        {
            { Loudness: not (> 0.02 and < 0.1) } wave => $"has a loudness of {wave.Loudness:0.000}",
            { Peak: > 0.6 } wave => $"peaks at {wave.Peak:0.00}",
            var wave when wave.Onset() > 0.12 => $"starts after {wave.Onset():0.00} s",
            var wave when wave.PeakOfLastMillisecond() > 2e-4 => "ends with a click",
            _ => null,
        });
    }

    [Fact]
    public void ClipsSurviveEncodingAndLoopsKeepTheirLength() => AssertAll(Effects.Clips, clip =>
    {
        // Only loops must keep their exact frame count, since added or lost frames would shift the
        // seam.
        var (made, heard) = (clip.Make()[0], Hear(clip.File));
        if (Loops.Any(clip.File.Contains) && made.Length != heard.Length) return $"{heard.Length} frames of {made.Length}";
        // Noise comes back as other noise of the same colour, so this can ask far less than it does of a note.
        return Fidelity(made, heard) is < 10 and var fidelity ? $"{fidelity:0} dB" : null;
    });

    [Fact]
    public void NoTwoEffectsSoundAlike()
    {
        var prints = OneShots.AsParallel().ToDictionary(name => name, name => Fingerprint(Hear(name)));

        // The prints have length 1, so the sum of products is the cosine of the angle between
        // them: 1 for the same spectrum, 0 for nothing shared. The complaint is the first clip
        // that is too close, or null.
        AssertAll(OneShots, name => OneShots.FirstOrDefault(other =>
            other != name && prints[name].Zip(prints[other], (a, b) => a * b).Sum() > 0.85));
    }

    [Fact]
    public void LoopsHaveNoClickAndNoGapAtTheSeam() => AssertAll(Loops, stem =>
    {
        var loop = Hear($"Sound/EffectSound/{stem}.ogg");
        var (end, start) = (loop.Slice(loop.Seconds - 0.01, 0.01), loop.Slice(0, 0.01));
        // Lays the loop's first 10 ms right after its last 10 ms, as they are heard when it
        // repeats.
        var seam = end.Copy().Add(start, at: 0.01).Samples.ToArray();
        // The second difference is small on a smooth curve and jumps at a break. Entry i - 1 is
        // centred on sample i.
        var bends = Enumerable.Range(1, seam.Length - 2).Select(i => Math.Abs(seam[i - 1] - 2 * seam[i] + seam[i + 1])).ToList();
        // With 480 samples in the end piece, the seam lies between samples 479 and 480, and the
        // bends centred on them are entries 478 and 479.
        var atSeam = bends[(end.Length - 2)..end.Length].Max();
        var elsewhere = bends[..(end.Length - 2)].Concat(bends[end.Length..]).Max();

        if (atSeam > 2 * elsewhere + 5e-4) return $"bends by {atSeam} at the seam and by {elsewhere} around it";
        return Math.Min(end.Peak, start.Peak) < loop.Peak / 100 ? "falls silent at the seam" : null;
    });

    [Fact]
    public void TheMuteClipIsSilent() => Assert.Equal(0, Hear("Sound/Analyze_MuteSound.ogg").Peak, tolerance: 1e-6);

    /// <summary>A coarse spectrogram of the first second, as a vector of length 1.</summary>
    private static double[] Fingerprint(Wave wave)
    {
        wave.Lasting(1.1);
        // Twenty slices of 0.05 s by 76 pitches, 36 to 111, make 1520 cells.
        double[] cells =
        [
            .. from slice in Enumerable.Range(0, 20).Select(i => wave.Slice(i * 0.05, 0.05))
               from pitch in Enumerable.Range(36, 76)
               select slice.StrengthAt(Wave.Hertz(pitch)),
        ];
        // Dividing by the length takes loudness out, so a louder copy of a clip still counts as
        // alike.
        var length = Math.Sqrt(cells.Sum(cell => cell * cell));
        return [.. cells.Select(cell => cell / length)];
    }
}
