/*
 * Checks the bounds, the empty ranges and the repeatability of random draws. The engine's seed is
 * fixed under test, so the statistical checks give the same result on each run.
 */
namespace Ruvo.Engine.Tests;

public sealed class RandomTests : EngineTest
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Whole_numbers_are_drawn_from_a_half_open_range(int min, int max)
    {
        var drawn = Enumerable.Range(0, 500).Select(_ => Rng.Range(min, max)).ToHashSet();
        // Equal sets mean that each allowed number came up and the upper bound never did: 0 to 3
        // gives 0, 1 and 2.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), drawn);
    }

    [Fact]
    public void Fractions_reach_both_ends_and_an_empty_range_gives_its_minimum()
    {
        float[] drawn = [.. Enumerable.Range(0, 20_000).Select(_ => Rng.Range(2, 3f))];
        Assert.All(drawn, value => Assert.InRange(value, 2, 3));
        // With 20,000 draws about 20 fall into each thousandth, so both ends are reached.
        Assert.InRange(drawn.Min(), 2, 2.001f);
        Assert.InRange(drawn.Max(), 2.999f, 3);

        // A maximum below the minimum counts as empty too.
        Assert.Equal((4, 4, 2.5f, 2.5f), (Rng.Range(4, 4), Rng.Range(4, 1), Rng.Range(2.5f, 2.5f), Rng.Range(2.5f, -1f)));
    }

    [Fact]
    public void A_fixed_seed_repeats_the_draws_whatever_the_game_seeds_with()
    {
        int[] first = [.. Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000))];
        Restart();
        // Draws after the restart match the first ones only if this seed is ignored.
        Rng.Seed(99);

        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)));
    }
}
