namespace Ruvo;

/// <summary>Where a host starts the game, once it has made the world.</summary>
public static class Game
{
    public static void Launch(Settings settings, IDesktop desktop)
    {
        Prepare(settings, desktop);
        Scenes.Load("Logo");
    }

    /// <summary>Readies the assets and the services without opening a scene.</summary>
    public static void Prepare(Settings settings, IDesktop desktop)
    {
        Assets.Register(typeof(Game).Assembly);
        Platform.Start(new LocalServices(settings, App.DataFolder, desktop, new ServiceScreens()));
    }

    /// <summary>For the host to call about once a second while the game is in the background.</summary>
    public static void Idle()
    {
        Platform.Local.Notifications.DeliverDue();

        // The player may well have gone to make room.
        if (OffLineDataManager.HasInstance)
            OffLineDataManager.Instance.RetryWhenDue();
    }
}
