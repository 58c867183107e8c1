using System.Diagnostics;
using System.Globalization;

namespace Ruvo.Desktop.Tests;

/// <summary>
/// A new player's two launches of the real window: the first builds a floor and opens the next, the second comes back to it.
/// Each is a program of its own, run from the test card. It writes what it has done and found on its output, and holds the
/// window still for a look where the test takes one.
/// </summary>
internal static class FloorJourney
{
    public const string Switch = "--journey";
    public const string First = "first", Second = "second";
    public const string StateLine = "state ", LookLine = "look ", SizeLine = "window ", ObjectLine = "object ", DateLine = "date ";

    private const int FirstTower = 1, MostSongs = 30, MostSwipes = 5;
    private static readonly TimeSpan MostWaitForALook = TimeSpan.FromSeconds(90);

    private static PlayerInfoData Me => DataManager.PlayerInfo;

    /// <summary>The file by which the test says that it has seen a look.</summary>
    public static string SeenFile(string dataFolder, string look) => Path.Combine(dataFolder, "..", look + ".seen");

    public static int Run(string launch, string dataFolder, string date) =>
        RealWindow.Run(dataFolder, new DateTime(long.Parse(date, CultureInfo.InvariantCulture)), session =>
        {
            var window = new RealWindow(session);
            WindowKeys.TakeOver();
            Tell(SizeLine, $"{session.Window.PixelSize.Width} {session.Window.PixelSize.Height}");
            if (launch == First) Build(window, dataFolder);
            else Return(session, dataFolder);
            Tell(DateLine, $"{Clock.Now.Ticks}");
            RealWindow.Close();
        });

    /// <summary>From the consent through the tutorial to a second floor, playing for every ticket and coin on the way.</summary>
    private static void Build(RealWindow window, string dataFolder)
    {
        Stage.EnterLobby();
        window.Hurry(() =>
        {
            new Pupil(Skill.Perfect, screenshots: null).Learn(stopsAt: null);
            Builder.DismissPopups();
            while (Builder.Towers.GetInteriorData() is not null)
            {
                Builder.PlayUntilNextStep(Skill.Perfect, MostSongs);
                Builder.BuildNext(TowerInteriorType.TypeA);
            }

            Builder.CollectChecklist(Builder.Towers.CurFloorIndex);
            Builder.DismissPopups();
            Builder.PlayUntilNextStep(Skill.Perfect, MostSongs);
            Builder.OpenFloor(theme: 0, FloorBgType.A);
            Builder.DismissPopups();
        });
        Tell(StateLine, State());
        Pose("first-launch", dataFolder);
    }

    /// <summary>Scrolls down to the first floor and shows where its objects are, then takes them away for a second look.</summary>
    private static void Return(Session session, string dataFolder)
    {
        Stage.SettleInLobby();
        Builder.DismissPopups();
        Stage.Sees($"Floor{Me.FloorLevel}");
        Tell(StateLine, State());

        var content = TowerItemController.Instance!.ContentRect;

        // The tower's foot stands on the street when its content is at 0.
        for (int swipes = 0; content.AnchoredPosition.Y < -1; swipes++)
        {
            if (swipes == MostSwipes) throw new StageException("The tower does not scroll down to its first floor.");
            Stage.DragAt(new Vector2(Screen.Width / 2, Screen.Height / 2), new Vector2(0, Screen.Height / 3));
            Stage.Wait(1);
        }

        var objects = TowerItemController.Instance.GetTowerItem(FirstTower, 1, out _)!.GetTowerInteriorItems()
            .Where(item => item.Order > 0).ToList();
        foreach (var item in objects)
        {
            Stage.Reach($"Floor1/{item.Node.Name}");
            Tell(ObjectLine, $"{item.Order} {PixelsOf(session.Window, item.Node)}");
        }

        Pose("second-launch", dataFolder);
        foreach (var item in objects) item.Node.SetActive(false);
        Pose("second-launch-bare", dataFolder);
    }

    /// <summary>The floors, with their towers and walls, and every object of the first floor.</summary>
    private static string State()
    {
        var floors = Enumerable.Range(1, Me.FloorLevel).Select(floor => Enumerable.Range(1, Builder.Towers.TowerInfoCSVData.Count)
            .Select(tower => Me.TowerInfo.GetTowerInfo(tower, floor) is { } info ? $"{tower}{info.BgType}" : null)
            .Single(found => found is not null));
        var objects = Enumerable.Range(1, Builder.Towers.TowerInteriorDic[FirstTower].Count)
            .Select(order => Me.TowerInteriorInfo.GetTowerInteriorInfo(FirstTower, 1, order))
            .Select(record => record is null ? "none" : $"{record.SelectType}-{record.State}");
        return $"floors {string.Join(',', floors)} objects {string.Join(',', objects)}";
    }

    /// <summary>The part of the node's rectangle in the window, in pixels from its top left: x, y, width and height.</summary>
    private static string PixelsOf(Window window, Node node)
    {
        // The window's points lie on the screen by a scale and an offset on each axis.
        var (origin, scale) = (window.ToScreen(Vector2.Zero), window.ToScreen(Vector2.One) - window.ToScreen(Vector2.Zero));
        var corners = new[] { node.Rect.Min, node.Rect.Max }
            .Select(corner => (Screen.FromWorld(node.ToWorld(corner)) - origin) / scale * window.PixelSize.Width / window.Size.X)
            .ToArray();
        var pixels = new Vector2(window.PixelSize.Width, window.PixelSize.Height);
        var (min, max) = (Vector2.Clamp(Vector2.Min(corners[0], corners[1]), Vector2.Zero, pixels),
            Vector2.Clamp(Vector2.Max(corners[0], corners[1]), Vector2.Zero, pixels));
        return $"{min.X:0} {min.Y:0} {max.X - min.X:0} {max.Y - min.Y:0}";
    }

    /// <summary>Draws a frame, and shows it until the test has seen it.</summary>
    private static void Pose(string look, string dataFolder)
    {
        Stage.Step();
        Tell(LookLine, look);
        for (var waited = Stopwatch.StartNew(); !File.Exists(SeenFile(dataFolder, look)); Thread.Sleep(20))
        {
            if (waited.Elapsed > MostWaitForALook) throw new StageException($"Nobody came to look at the {look}.");
        }
    }

    private static void Tell(string kind, string what) => Console.WriteLine(kind + what);
}
