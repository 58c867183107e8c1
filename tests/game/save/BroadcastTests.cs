/*
 * Pins down which views hear a broadcast from Lobby, and in what order. Join spawns a view that
 * writes its name to _heard and registers it, so the list shows who was reached, in the order of
 * joining. The attributes on the nested classes and methods choose the codes they answer to.
 */
using static Ruvo.Tests.SaveTest;

namespace Ruvo.Tests;

public class BroadcastTests
{
    private readonly List<string> _heard = [];

    [GameFact]
    public void A_view_hears_its_own_and_inherited_codes_once_until_it_leaves()
    {
        var view = Join("view");
        // Join has registered the view already, so this second call checks that it still hears
        // each code once.
        view.AddPlayDataBaseCallback();
        Lobby.ChangeLanguage();
        Lobby.RouletteReward();
        Lobby.DailyMissionClear();
        Lobby.ChangeOffLineData(true);

        view.RemovePlayDataBaseCallback();
        Lobby.ChangeLanguage();
        Lobby.ChangeOffLineData(false);

        Assert.Equal(["view", "view"], _heard);
        // Sorted, since the order of the two calls is not promised. The overload that takes an
        // object is not called for a bool.
        Assert.Equal(["bool True", "nothing"], view.Calls.Order());
    }

    [GameFact]
    public void Dead_deaf_and_failing_views_do_not_keep_the_others_from_hearing()
    {
        Join("dead").Node.DestroyNow();
        Join("deaf").ValidPlayDataRecvState = false;
        // Assigning replaces the recorder set by Join, so this view throws without leaving its
        // name.
        Join("failing").Heard = _ => throw new InvalidOperationException("Broken view");
        Join("last");

        Assert.Equal(["Broken view"], Stage.FaultsOf(() => Lobby.ChangeLanguage()));
        Assert.Equal(["last"], _heard);
    }

    [GameFact]
    public void During_a_broadcast_a_newcomer_is_reached_and_the_view_after_a_leaver_is_passed_over()
    {
        var leaver = Join("leaver");
        // Adding keeps the recorder, so the leaver is still listed before it unregisters in the
        // middle of the broadcast.
        leaver.Heard += _ => leaver.RemovePlayDataBaseCallback();
        Join("passed over");
        Join("host").Heard += _ => Join("newcomer");

        Lobby.ChangeLanguage();

        Assert.Equal(["leaver", "host", "newcomer"], _heard);
    }

    private View Join(string name)
    {
        var view = new Node(name).Spawn(World.Current.Root).Add<View>();
        view.Heard = _ => _heard.Add(name);
        view.AddPlayDataBaseCallback();
        return view;
    }

    [PlayDataCallback(LOBBY.CHANGE_LANGUAGE)]
    private class BaseView : Listener;

    [PlayDataCallback(LOBBY.ROULETTE_STATE_REWARD), PlayDataCallback(major: 9, minor: 44)]
    private sealed class View : BaseView
    {
        public List<string> Calls { get; } = [];

        [PlayDataCallback(LOBBY.CHANGE_OFFLINE_DATA)] public void Exact(bool flag) => Calls.Add($"bool {flag}");
        [PlayDataCallback(LOBBY.CHANGE_OFFLINE_DATA)] public void Bare() => Calls.Add("nothing");
        [PlayDataCallback(LOBBY.CHANGE_OFFLINE_DATA)] public void Wider(object flag) => Calls.Add($"object {flag}");
    }
}
