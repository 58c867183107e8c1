/*
 * Plays the game with random input over many launches and fails on the first fault. Each nested
 * class supplies only a starting save; the one test is inherited, so five classes with the two
 * default seeds make ten runs. A run launches the player, lets RoughVisit.Pay play inside the
 * game, then quits or kills it and moves the date, until the frames are spent. What one launch
 * saves is what the next one finds.
 */
using Xunit.Abstractions;

namespace Ruvo.Tests;

/// <summary>
/// Ten seeded runs of 20,000 frames, with a class for each kind of player. For a longer
/// hunt, or to replay a failure, set RUVO_ROUGH_SEEDS ("7" or "100-199") and RUVO_ROUGH_FRAMES.
/// </summary>
public abstract class RoughHandlingTests(Func<Player> install, ITestOutputHelper output)
{
    private static PlayerInfoData Me => DataManager.PlayerInfo;

    public static TheoryData<int> Seeds()
    {
        // A single number is both first and last, so "7" gives one seed, while "100-199" gives a
        // hundred, both ends included.
        int[] range = [.. Setting("RUVO_ROUGH_SEEDS", "1-2").Split('-').Select(int.Parse)];
        return [.. Enumerable.Range(range[0], range[^1] - range[0] + 1)];
    }

    [Theory, MemberData(nameof(Seeds))]
    public void The_game_stands_up_to_it(int seed)
    {
        int frames = int.Parse(Setting("RUVO_ROUGH_FRAMES", "20000"));
        // Adding up the letters gives each class its own dice and the same ones in every process,
        // which string hash codes would not: Rich adds up to 390, so seed 2 becomes 590. Renaming
        // a class therefore changes its runs.
        var dice = new Random(seed * 100 + GetType().Name.Sum(letter => letter));
        var screens = new SortedSet<string>();
        var player = install();
        try
        {
            for (int spent = 0, launches = 1; spent < frames; launches++)
            {
                // The visit gets a seed of its own, so however many numbers it draws, the dice out
                // here stay in step.
                var (visitSeed, left) = (dice.Next(), frames - spent);
                var visit = player.Launch().Ask(() => RoughVisit.Pay(visitSeed, left));
                // Both settings are needed for a replay, since the frames left also limit the
                // length of a visit.
                if (visit.Failure is not null)
                    Assert.Fail($"RUVO_ROUGH_SEEDS={seed} RUVO_ROUGH_FRAMES={frames}, launch {launches}: {visit.Failure}");

                // Counts the frames really used, which can exceed what was left, as a move under
                // way is finished first.
                spent += visit.Frames;
                screens.UnionWith(visit.Screens);
                output.WriteLine($"Launch {launches}: {visit.Frames} frames, {visit.Goods}");
                (dice.Next(2) == 0 ? player.Quit() : player.Kill()).MoveDate(RoughHands.DateJump(dice));
            }
        }
        finally
        {
            // Runs after a failure too, so no game is left behind by a failed seed.
            player.Kill().Dispose();
        }

        output.WriteLine($"Reached: {string.Join(" ", screens)}");
    }

    private static string Setting(string name, string usually) => Environment.GetEnvironmentVariable(name) ?? usually;

    /// <summary>
    /// Clears the event amounts as well, so that no goods remain beside the figures given.
    /// </summary>
    private static void Hold(int gold, int rubies, int tickets)
    {
        (Me.RealGold, Me.RealRuby, Me.RealTicket) = (gold, rubies, tickets);
        Me.EventGold = Me.EventRuby = Me.EventTicket = 0;
    }

    public sealed class Newcomer(ITestOutputHelper output) : RoughHandlingTests(Player.Installed, output);

    /// <summary>Can pay for every object at once, and so gets as far as the last lessons.</summary>
    public sealed class QuickLearner(ITestOutputHelper output) : RoughHandlingTests(() => Player.Installed(() =>
    {
        foreach (int phase in new[] { 1, 2, 3, 4, 5, 10, 11, 12, 14 }) Me.TutorialInfo.SetTutorialInfo(phase, isComplete: false);
        Hold(gold: 1000, rubies: 300, tickets: 40);
    }), output);

    /// <summary>
    /// Starts with a build that has 200 seconds to go, so it can end during a visit or between two.
    /// </summary>
    public sealed class Regular(ITestOutputHelper output) : RoughHandlingTests(() => Player.Installed(() =>
    {
        SavedFloors.Stack(1);
        SavedFloors.Place(floor: 1, 1, 2, 3);
        SavedFloors.Build(floor: 1, order: 4, secondsLeft: 200);
        Hold(gold: 1500, rubies: 200, tickets: 16);
    }), output);

    /// <summary>
    /// Starts with nine floors, support owed and every recipe unlocked, which puts screens within
    /// reach that a short run could not earn.
    /// </summary>
    public sealed class Rich(ITestOutputHelper output) : RoughHandlingTests(() => Player.Installed(() =>
    {
        SavedFloors.Stack(9);
        SavedFloors.Place(floor: 9, 1, 2, 3, 4, 5, 6);
        SavedFloors.OweSupport(floor: 8, 1, 2);
        Hold(gold: 900_000, rubies: 9000, tickets: 900);
        (Me.RealGoldenTicket, Me.GoldKey) = (20, 5);
        Me.SuperRecoveryPotion = Me.BombRemovalItem = Me.SlowdownItem = Me.EnduranceItem = 2;
        for (int material = 1; material <= 4; material++) Me.MaterialInfo.SetMaterialCount(material, 300);
        foreach (var recipe in CSVDataManager.Instance.RECIPEINFO!)
            Me.RecipeInfo.GetOrAddRecipeInfo(recipe.Index).IsUnLock = true;
    }), output);

    /// <summary>
    /// Owns nothing, so whatever has a price must cope with a player who cannot pay.
    /// </summary>
    public sealed class Broke(ITestOutputHelper output) : RoughHandlingTests(() => Player.Installed(() =>
    {
        SavedFloors.Stack(2);
        SavedFloors.Build(floor: 2, order: 1, secondsLeft: 30);
        Hold(gold: 0, rubies: 0, tickets: 0);
    }), output);
}
