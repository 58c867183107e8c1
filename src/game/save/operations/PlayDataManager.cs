/*
 * Connects views to the groups of play-data operations. Callers reach a group through Lobby or
 * Ingame, and views register themselves to hear its results. Which codes a view hears is read by
 * reflection from the PlayDataCallback attributes on its class and its public methods.
 */
using System.Reflection;

namespace Ruvo;

/// <summary>Holds the groups of operations through which goods change, and registers the views that listen to them.</summary>
public sealed class PlayDataManager : PersistentManager<PlayDataManager>
{
    /// <summary>
    /// Listeners live inside the groups, so replacing these drops them all; a view must then
    /// register again.
    /// </summary>
    private Dictionary<MAJOR, BasePlayData> _groups = NewGroups();

    public static LobbyPlayDataProc Lobby => (LobbyPlayDataProc)Instance._groups[MAJOR.LOBBY];
    public static IngamePlayDataProc Ingame => (IngamePlayDataProc)Instance._groups[MAJOR.INGAME];

    /// <summary>Starts over with no listeners.</summary>
    public void Initialize() => _groups = NewGroups();

    public BasePlayData? GetPlayDataProc(MAJOR major) => _groups.GetValueOrDefault(major);

    /// <summary>Registers the view for every code that its class and its public methods declare.</summary>
    public void AddPlayDataCallback(IPlayDataCallbackBase view)
    {
        foreach (var (group, minor) in CodesOf(view.GetType()))
            group.AddResultCallback(minor, view);
        foreach (var (group, minor, method) in MethodCodesOf(view.GetType()))
            group.AddParameterCallback(minor, view, method, view);
    }

    /// <summary>
    /// Reads the same attributes as registering does, so it removes exactly what was added.
    /// </summary>
    public void RemovePlayDataCallback(IPlayDataCallbackBase view)
    {
        foreach (var (group, minor) in CodesOf(view.GetType()))
            group.RemoveResultCallback(minor, view);
        foreach (var (group, minor, method) in MethodCodesOf(view.GetType()))
            group.RemoveParameterCallback(minor, view, method);
    }

    private static Dictionary<MAJOR, BasePlayData> NewGroups() =>
        new() { [MAJOR.LOBBY] = new LobbyPlayDataProc(), [MAJOR.INGAME] = new IngamePlayDataProc() };

    /// <summary>
    /// Codes whose major has no group are left out silently.
    /// </summary>
    private IEnumerable<(BasePlayData Group, ushort Minor)> CodesOf(MemberInfo member) =>
        from mark in member.GetCustomAttributes<PlayDataCallbackAttribute>(inherit: true)
        let proc = GetPlayDataProc((MAJOR)mark.Major)
        where proc is not null
        select (proc, mark.Minor);

    /// <summary>
    /// GetMethods returns public methods only, inherited ones included. A method with two codes
    /// yields two entries.
    /// </summary>
    private IEnumerable<(BasePlayData Group, ushort Minor, MethodInfo Method)> MethodCodesOf(Type type) =>
        from method in type.GetMethods()
        from code in CodesOf(method)
        select (code.Group, code.Minor, method);
}
