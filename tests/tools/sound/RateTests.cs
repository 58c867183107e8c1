namespace Ruvo.ContentBuilder.Tests;

public sealed class RateTests
{
    [Theory]
    [InlineData(48000, 32000)]
    [InlineData(32000, 48000)]
    [InlineData(48000, 44100)]
    public void ATonePassesUnmovedAndWhatTheLowerRateCannotHoldIsGone(int from, int to)
    {
        const double Seconds = 0.5;
        float[] Tone(double hertz, int rate) =>
            [.. Enumerable.Range(0, (int)(Seconds * rate)).Select(i => (float)Math.Sin(Math.Tau * hertz * i / rate))];

        // A treble partial, and going down, one just past the lower rate's half, which would fold back into hearing.
        var kept = Wave.Resample(Tone(9000, from), from, to);
        var folded = Wave.Resample(Tone(from > to ? to / 2 + 1500 : 0, from), from, to);

        Assert.Equal((int)Math.Ceiling(Seconds * to), kept.Length);
        var expected = Tone(9000, to);
        // Away from the ends, where the filter runs out of wave.
        var middle = Enumerable.Range(to / 100, kept.Length - to / 50).ToArray();
        Assert.All(middle, i => Assert.Equal(expected[i], kept[i], 0.01f));
        Assert.True(middle.Max(i => Math.Abs(folded[i])) < 0.003, $"folded back at {middle.Max(i => Math.Abs(folded[i]))}");
    }
}
