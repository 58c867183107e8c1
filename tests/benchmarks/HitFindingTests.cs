namespace Ruvo.Benchmarks.Tests;

/// <summary>A hit's first 0.1 s found in a made-up monitor: noise, where a server's break may put the rest later.</summary>
public class HitFindingTests
{
    private const int Rate = 48_000, Hit = 30_000, Soonest = Hit - 500;

    public static TheoryData<string, int, int, long?, string?> Cases => new()
    {
        { "whole", 0, 0, Hit, "Whole" },
        { "a break after its first 10 ms", 2_000, 300, Hit, "Onset" },
        // Dated by the rest, as late as it can have begun: the break may have come before its first frame.
        { "a break within its first 10 ms", 200, 150, Hit + 150, "Rest" },
        { "a break just before it", 0, 700, Hit + 700, "Whole" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FindsAHitWhereverABreakFalls(string name, int into, int breakLength, long? at, string? how)
    {
        var made = Noise(seed: 1, Rate);
        var heard = made[..(Hit + into)].Concat(new float[breakLength]).Concat(made[(Hit + into)..]).ToArray();

        var found = ServerVisit.Locate(made.AsSpan(Hit, Rate / 10), heard, Soonest, guess: null);

        Assert.True((found?.At, found?.How.ToString()) == (at, how), $"{name}: {found}");
    }

    [Fact]
    public void FindsNoHitThatTheMonitorLacks()
    {
        var made = Noise(seed: 1, Rate);
        Assert.Null(ServerVisit.Locate(made.AsSpan(Hit, Rate / 10), Noise(seed: 2, Rate), Soonest, guess: null));

        // Its first 10 ms alone, or the rest alone, are enough; neither, and it was not heard.
        var lost = made.ToArray();
        Array.Clear(lost, Hit, Rate / 100);
        Array.Clear(lost, Hit + (Rate / 50), 1000);
        Assert.Null(ServerVisit.Locate(made.AsSpan(Hit, Rate / 10), lost, Soonest, guess: null));
    }

    private static float[] Noise(int seed, int frames)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, frames).Select(_ => (float)(random.NextDouble() - 0.5) * 0.6f)];
    }
}
