namespace Ruvo.Driver;

// Furnishing the tower by real input. Each verb starts and ends with the panel at rest, unless it says otherwise.
public sealed partial class Player
{
    /// <summary>Plays the song that the main button picks and returns to the lobby, declining every offer on the way.</summary>
    public Player PlayFromPanel(Skill skill = Skill.Perfect) => Do(() => Builder.PlayFromPanel(skill));

    /// <summary>Plays until the tower's next step is affordable.</summary>
    public Player PlayUntilNextStep(Skill skill = Skill.Perfect, int mostSongs = 30) =>
        Do(() => Builder.PlayUntilNextStep(skill, mostSongs));

    /// <summary>Pays for the next object, with its ad if it has one, and leaves it under construction.</summary>
    public Player StartNextObject(TowerInteriorType variant = TowerInteriorType.TypeA) => Do(() => Builder.StartNext(variant));

    /// <summary>Moves the date on until an object of the top floor is built, places it and dismisses what follows.</summary>
    public Player PlaceObject(int order) => Do(() => Builder.Place(order)).DismissPopups();

    /// <summary>Places a built object of any floor, opens the box that it may bring and takes its reward.</summary>
    public Player TakeDelivery(int floor, int order) => Do(() =>
    {
        Builder.OpenChecklist(floor);
        Stage.Tap($"Row{order}/DashBoardBtn");
        Builder.DismissPopups(except: $"{BoxPrompt}/TakeButton");
        Builder.CollectChecklist(floor);
    }).DismissPopups();

    /// <summary>Changes a placed object of the top floor to another variant, for rubies or its ad.</summary>
    public Player SwapObject(int order, TowerInteriorType variant)
    {
        HoldObject(order).Tap($"{variant}Choice");
        return (IsVisible("SwapAdButton") ? Tap("SwapAdButton").WatchAd() : Tap("SwapButton")).DismissPopups();
    }

    /// <summary>Starts the next object and places it. The player needs its tickets.</summary>
    public Player BuildNextObject(TowerInteriorType variant = TowerInteriorType.TypeA) => Do(() => Builder.BuildNext(variant));

    /// <summary>The name that an object of the top floor goes by.</summary>
    public string NameOfObject(int order) => Ask(() => Builder.NameOf(order));

    /// <summary>Taps an object of the top floor, and leaves open whatever that opens.</summary>
    public Player TapObject(int order) => Do(() => Stage.Tap(Builder.NameOf(order)));

    /// <summary>Holds a placed object of the top floor, and leaves its swap view open.</summary>
    public Player HoldObject(int order) => Do(() => Stage.Hold(Builder.NameOf(order), 1.2f)).Sees("Variants");

    /// <summary>Opens the next floor and sits through its celebration. The player needs its gold.</summary>
    /// <param name="theme">The tower to build it with; by default the one that is offered first.</param>
    public Player OpenNextFloor(int theme = 0, FloorBgType wall = FloorBgType.A) =>
        Do(() => Builder.OpenFloor(theme, wall)).DismissPopups();

    /// <summary>Takes the rewards that wait in the top floor's checklist.</summary>
    public Player CollectChecklist() => Do(() => Builder.CollectChecklist(Builder.Towers.CurFloorIndex)).DismissPopups();

    /// <summary>Presses Escape at every popup, until the lobby has been left in peace for a while.</summary>
    public Player DismissPopups() => Do(() => Builder.DismissPopups());
}

/// <summary>The building verbs, as they run inside the game.</summary>
internal static class Builder
{
    private const float Glance = 0.25f;

    public static TowerManager Towers => TowerManager.Instance;

    public static string NameOf(int order) =>
        $"Floor{Towers.CurFloorIndex}/{TowerItemController.Instance!.GetCreateItem(order)!.Node.Name}";

    public static void PlayFromPanel(Skill skill)
    {
        Play(skill);
        Stage.SettleInLobby();
        DismissPopups();
    }

    public static void PlayUntilNextStep(Skill skill, int mostSongs)
    {
        for (int songs = 0; !Towers.IsPlayWait(); songs++)
        {
            if (songs == mostSongs) throw new InvalidOperationException($"{mostSongs} songs did not pay for the next step.");
            PlayFromPanel(skill);
        }
    }

    public static void BuildNext(TowerInteriorType variant)
    {
        int order = Towers.CurOrder;
        StartNext(variant);
        Place(order);
        DismissPopups();
    }

    public static void Play(Skill skill)
    {
        Stage.Tap("PlayButton");
        LeaveScene();
        Stage.AwaitSong();
        Perform(skill);
    }

    /// <summary>Plays the song that is ready, and leaves its result for the lobby.</summary>
    public static void Perform(Skill skill)
    {
        Stage.PlaySong(skill);
        LeaveScene("InGameResultPopup/HomeButton", "InGameResultPopup/MainButton");
    }

    public static void StartNext(TowerInteriorType variant)
    {
        int order = Towers.CurOrder;
        Stage.Tap("PlayButton");
        Stage.Tap($"{variant}Choice");
        bool takesAd = Stage.IsVisible("MakeAdButton");
        Stage.Tap(takesAd ? "MakeAdButton" : "MakeButton");
        if (takesAd) Stage.WatchAd();
        Stage.WaitUntil(() => Towers.CurOrder > order);
        if (!TutorialManager.Instance.IsStarted) Stage.Reach("PlayButton");
    }

    public static void Place(int order)
    {
        var (tower, floor) = (Towers.CurTowerIndex, Towers.CurFloorIndex);
        var record = DataManager.PlayerInfo.TowerInteriorInfo.GetTowerInteriorInfo(tower, floor, order)!;
        if (record.State == TowerInteriorState.Wait && DateText.TryParse(record.StartTime, out var start)
            && start.AddSeconds(Towers.GetBatchTime(tower, floor, order)) - Clock.Now is { Ticks: > 0 } left)
            Stage.MoveDate(left);

        // Through the checklist, because in the room a neighbour's support bubble may stand in the way.
        Stage.Tap("ChecklistButton");
        Stage.Tap($"Row{order}/DashBoardBtn");
        Stage.WaitUntil(() => record.State == TowerInteriorState.BatchComplete);
    }

    public static void OpenFloor(int theme, FloorBgType wall)
    {
        Stage.Tap("PlayButton");
        if (theme > 0) Stage.Tap($"Theme{theme}");
        Stage.Tap($"Wall{wall}");
        Stage.Tap("ChooseButton");
        Stage.Tap("OpenFloorButton");
        Stage.Sees("FloorCompletePopup");
    }

    public static void OpenChecklist(int floor)
    {
        Stage.Tap("ChecklistButton");
        Stage.Reach("TowerDashBoardItem/CloseButton");
        for (int shown = Towers.CurFloorIndex; shown > floor; shown--) Stage.Tap("PrevTowerButton");
    }

    public static void CollectChecklist(int floor)
    {
        OpenChecklist(floor);
        if (Stage.IsVisible("CollectAllButton")) Stage.Tap("CollectAllButton");
        Stage.DoesNotSee("CollectAllButton");
    }

    /// <param name="except">A button that is pressed when its popup comes up.</param>
    public static void DismissPopups(string? except = null)
    {
        // Longer than any pause between one follow-up and the next.
        const float Peace = 1.5f;
        for (float calm = 0, spent = 0; calm < Peace && spent < 2 * Stage.Patience; spent += Glance)
        {
            Stage.Wait(Glance);
            bool isOpen = LobbyScene.Current!.IsOpenPop();
            if (except is not null && Stage.IsVisible(except.Split('/')[0])) Accept(except);
            else if (isOpen) Stage.Press(Key.Escape);
            calm = !isOpen && !IsRecipeOnItsWay() && Stage.CanReach("PlayButton") ? calm + Glance : 0;
        }

        Stage.Reach("PlayButton");
    }

    // It blocks nothing, but a floor's celebration may follow it.
    private static bool IsRecipeOnItsWay() => Stage.IsVisible("RecipeGet")
        || GoodsGetManager.Instance.IsCarrying(GoodsType.RecipeThema)
        || GoodsGetManager.Instance.IsCarrying(GoodsType.RecipeNoteSkin);

    private static void Accept(string button)
    {
        Stage.Tap(button);
        Stage.DoesNotSee(button.Split('/')[0]);
        Stage.Wait(1);
        Stage.DoesNotSee(nameof(BonusBoxOpenPopupUI));
    }

    /// <summary>Sits through ads and turns popups down until the scene is over, taking the first exit on offer.</summary>
    public static void LeaveScene(params string[] exits)
    {
        var scene = GameManager.SceneCtr.GetScene<SceneBase>()!;
        for (float spent = 0; scene.IsAlive() && !SceneLoader.IsBetweenScenes && spent < 2 * Stage.Patience; spent += Glance)
        {
            if (Platform.Local.Ads.Showing is not null) Stage.WatchAd();
            else if (!exits.Any(Stage.TryTap) && scene.IsOpenPop()) Stage.Press(Key.Escape);
            Stage.Wait(Glance);
        }

        Stage.WaitUntil(() => !scene.IsAlive());
    }
}
