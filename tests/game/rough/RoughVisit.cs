namespace Ruvo.Tests;

/// <summary>One launch under rough hands, as it runs inside the game. Now and then a sensible player takes over.</summary>
/// <param name="Frames">How long it lasted.</param>
/// <param name="Screens">The scenes and popups that it met.</param>
/// <param name="Goods">What the player held at its end.</param>
/// <param name="Failure">What went wrong, and the actions that led there.</param>
internal sealed record RoughVisit(int Frames, string[] Screens, string Goods, string? Failure)
{
    private const int ActionsShown = 60;

    public static RoughVisit Pay(int seed, int mostFrames)
    {
        var dice = new Random(seed);
        var diary = new Diary();
        var (hands, sensible) = (new RoughHands(dice, diary), new SensiblePlayer(dice, diary));
        try
        {
            for (long end = Math.Min(mostFrames, dice.Next(600, dice.Next(2) == 0 ? 5000 : 25_000)); Time.Frame < end;)
            {
                for (long rest = Math.Min(end, Time.Frame + dice.Next(1000, 8000)); Time.Frame < rest;)
                {
                    hands.Act();
                    Books.CheckAmounts();
                }

                // Half of the visits end in the thick of things.
                if (Time.Frame < end || dice.Next(2) == 0) sensible.TakeOver();
            }
        }
        // Only the refusal to go on once the game has quit: a fault in the frame that quits it is still a failure.
        catch (StageException quit) when (Stage.World.IsQuitting && quit.Message == "The game has quit.")
        {
            diary.Note("the game quits");
        }
        catch (Exception error)
        {
            Stage.TakeFaults();
            return Ended($"{(error is StageException ? error.Message : error)}\n{Stage.Describe()}");
        }

        return Ended(Books.FaultInSave());

        RoughVisit Ended(string? failure) => new((int)Time.Frame, [.. diary.Screens], Books.Goods.ToString(),
            failure is null ? null : $"{failure}\n{diary.Last(ActionsShown)}");
    }
}

/// <summary>What was done during a visit, and where.</summary>
internal sealed class Diary
{
    private readonly List<string> _actions = [];

    public HashSet<string> Screens { get; } = [];

    public void Note(string action)
    {
        var popups = Stage.World.Root.GetAllInChildren<IPopUp>().Where(popup => Stage.Scene?.IsOpen(popup) == true);
        string[] open = [Scenes.ActiveName, .. popups.Select(popup => popup.GetType().Name)];
        Screens.UnionWith(open);
        _actions.Add($"{Time.Frame,6} [{string.Join(" ", open)}] {action}");
    }

    public string Last(int count) => string.Join("\n", _actions.TakeLast(count));
}
