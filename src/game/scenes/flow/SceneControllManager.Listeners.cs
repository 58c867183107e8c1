/*
 * Passes scene events on to the listener registered under the scene's name. AddController offers
 * one object for all four roles, and Enlist files it only under the interfaces it implements. The
 * Excute methods then look the name up and do nothing when nobody is listed. Loaded, unloaded and
 * active events reach them from the hooks set in the constructor, while progress comes from the
 * ReportProgress routine.
 */
namespace Ruvo;

// Each scene name has one listener in each role: the first to ask.
public sealed partial class SceneControllManager
{
    private readonly Dictionary<string, ISceneControllerLoaded> _loadList = [];
    private readonly Dictionary<string, ISceneControllerDestroy> _destroyList = [];
    private readonly Dictionary<string, ISceneControllerProgress> _progressList = [];
    private readonly Dictionary<string, ISceneControllerDone> _doneList = [];

    public void AddController(string sceneName, ISceneControllerBase listener)
    {
        AddLoad(sceneName, listener);
        AddDestroy(sceneName, listener);
        AddProgress(sceneName, listener);
        AddDone(sceneName, listener);
    }

    /// <summary>
    /// Takes the same name as AddController; SceneBase pairs the two in OnCreate and OnDestroy.
    /// </summary>
    public void RemoveController(string sceneName, ISceneControllerBase listener)
    {
        RemoveLoad(sceneName, listener);
        RemoveDestroy(sceneName, listener);
        RemoveProgress(sceneName, listener);
        RemoveDone(sceneName, listener);
    }

    public void AddLoad(string sceneName, ISceneControllerBase listener) => Enlist(_loadList, sceneName, listener);
    public void AddDestroy(string sceneName, ISceneControllerBase listener) => Enlist(_destroyList, sceneName, listener);
    public void AddProgress(string sceneName, ISceneControllerBase listener) => Enlist(_progressList, sceneName, listener);
    public void AddDone(string sceneName, ISceneControllerBase listener) => Enlist(_doneList, sceneName, listener);

    public void RemoveLoad(string sceneName, ISceneControllerBase listener) => Delist(_loadList, sceneName, listener);
    public void RemoveDestroy(string sceneName, ISceneControllerBase listener) => Delist(_destroyList, sceneName, listener);
    public void RemoveProgress(string sceneName, ISceneControllerBase listener) => Delist(_progressList, sceneName, listener);
    public void RemoveDone(string sceneName, ISceneControllerBase listener) => Delist(_doneList, sceneName, listener);

    public void LoadExcute(string name) => _loadList.GetValueOrDefault(name)?.SceneLoaded();
    public void DestroyExcute(string name) => _destroyList.GetValueOrDefault(name)?.SceneDestroy();
    public void ProgressExcute(string name, float progress) => _progressList.GetValueOrDefault(name)?.NextSceneProgress(progress);
    public void DoneExcute(string name) => _doneList.GetValueOrDefault(name)?.SceneDone();

    /// <summary>
    /// A name without a listener counts as not loaded, whereas a listed SceneBase answers true
    /// unless it overrides LoadedDone.
    /// </summary>
    public bool GetLoadedDone(string name) => _loadList.GetValueOrDefault(name)?.LoadedDone ?? false;

    /// <summary>
    /// TRole follows from the dictionary passed in, so the choice of list alone decides which
    /// interface is tested. TryAdd leaves an earlier listener in place.
    /// </summary>
    private static void Enlist<TRole>(Dictionary<string, TRole> list, string sceneName, ISceneControllerBase listener)
    {
        if (listener is TRole role) list.TryAdd(sceneName, role);
    }

    /// <summary>
    /// The same role test as in Enlist, so a listener is only taken off lists it could have joined.
    /// </summary>
    private static void Delist<TRole>(Dictionary<string, TRole> list, string sceneName, ISceneControllerBase listener)
    {
        if (listener is TRole) list.Remove(sceneName);
    }
}
