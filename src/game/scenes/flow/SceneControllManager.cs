/*
 * Maps scene types to names, starts scene loads and keeps the current, previous and next types.
 * LoadScene moves the type fields on before it asks for the load, so they describe the target
 * while it is still loading. LoadLoadingScene first notes the final target in NextSceneType, which
 * the loading scene later reads to go on. Scenes enter and leave the list of live ones themselves,
 * through AddScene and RemoveScene.
 */
using System.Reflection;

namespace Ruvo;

/// <summary>Knows the scenes by type, loads them, and remembers where the player came from.</summary>
public sealed partial class SceneControllManager
{
    private const float ReadyProgress = 0.9f;

    private readonly List<SceneBase> _currentSceneList = [];
    private readonly Dictionary<SceneType, int> _sceneUseCount = [];
    /// <summary>
    /// Built by reflection from the SceneInfo attributes on SceneBase subclasses. Two attributes
    /// with the same type would make ToDictionary throw, so each type may be declared once.
    /// </summary>
    private readonly Dictionary<SceneType, string> _sceneInfo = typeof(SceneBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(SceneBase)))
        .SelectMany(type => type.GetCustomAttributes<SceneInfoAttribute>())
        .ToDictionary(scene => scene._sceneType, scene => scene._sceneName);

    private SceneLoad? _asyncOperation;
    private SceneType _prevGeneralSceneType, _prevSceneType, _currentSceneType;

    public SceneControllManager()
    {
        Scenes.ActiveChanged.Add(DoneExcute);
        Scenes.Loaded.Add(LoadExcute);
        Scenes.Unloaded.Add(DestroyExcute);
        StartFromActiveScene();
    }

    /// <summary>Changes as soon as a load starts.</summary>
    public SceneType CurrentScene => _currentSceneType;

    public SceneType PrevScene => _prevSceneType;

    /// <summary>The last scene before this one that was not the loading scene.</summary>
    public SceneType PrevGeneralScene => _prevGeneralSceneType;

    /// <summary>Where the loading scene leads.</summary>
    public SceneType NextSceneType { get; set; }

    /// <summary>
    /// On the way Lobby, Loading, Ingame, the second load sets the previous scene to Loading but
    /// leaves the general one at Lobby.
    /// </summary>
    public SceneType SetPrecvSceneType
    {
        set
        {
            _prevSceneType = value;
            if (value != SceneType.Loading) _prevGeneralSceneType = value;
        }
    }

    /// <summary>
    /// An unknown name gives the default pair, whose key is SceneType.None.
    /// </summary>
    public SceneType GetSceneType(string sceneName) => _sceneInfo.FirstOrDefault(scene => scene.Value == sceneName).Key;

    public string GetSceneName(SceneType type) => _sceneInfo.GetValueOrDefault(type, "");

    public bool IsGeneralScene() => _currentSceneType != SceneType.None;

    public void AddScene(SceneBase scene)
    {
        if (!_currentSceneList.Contains(scene)) _currentSceneList.Add(scene);
    }

    public void RemoveScene(SceneBase scene) => _currentSceneList.Remove(scene);

    public T? GetScene<T>() where T : SceneBase => _currentSceneList.Find(static scene => scene is T) as T;

    /// <summary>
    /// The index follows the order in which scenes were added. An index out of range or a scene of
    /// another type gives null.
    /// </summary>
    public T? GetScene<T>(int idx) where T : SceneBase => _currentSceneList.ElementAtOrDefault(idx).OrNull() as T;

    public void UseScene(SceneType type) => _sceneUseCount[type] = GetSceneUseCount(type) + 1;

    public int GetSceneUseCount(SceneType type) => _sceneUseCount.GetValueOrDefault(type);

    public void LoadScene(SceneType sceneType, bool async = false, SceneLoadMode loadSceneMode = SceneLoadMode.Single)
    {
        if (sceneType == SceneType.None) return;

        // Must come before the next line, which overwrites the type being left.
        SetPrecvSceneType = _currentSceneType;
        _currentSceneType = sceneType;
        var load = Scenes.Load(GetSceneName(sceneType), loadSceneMode);
        if (async) CommonUtility.StartCoroutine(ReportProgress(load));
    }

    public void LoadLoadingScene(SceneType loadingSceneType, SceneType nextSceneType, bool async = false,
        SceneLoadMode loadSceneMode = SceneLoadMode.Single)
    {
        if (nextSceneType == SceneType.None) return;

        NextSceneType = nextSceneType;
        LoadScene(loadingSceneType, async, loadSceneMode);
    }

    internal void StartFromActiveScene() => SetPrecvSceneType = _currentSceneType = GetSceneType(Scenes.ActiveName);

    /// <summary>
    /// Holds activation back until the load reaches ReadyProgress, and reports to the scene being
    /// left. A progress of 0.5 is passed on as it is, but from 0.9 the listener hears 1.
    /// </summary>
    private IEnumerator ReportProgress(SceneLoad? load)
    {
        if ((_asyncOperation = load) is not { } operation) yield break;

        _asyncOperation.AllowActivation = false;
        while (true)
        {
            operation.AllowActivation = operation.Progress >= ReadyProgress;
            ProgressExcute(GetSceneName(_prevSceneType), operation.AllowActivation ? 1 : operation.Progress);
            if (operation.IsDone) yield break;
            yield return WaitSecond.Get(0.1f);
        }
    }
}
