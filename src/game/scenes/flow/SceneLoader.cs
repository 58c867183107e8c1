namespace Ruvo;

/// <summary>A scene's way out. A screen sets the target and fades out, and the end of the fade starts the change.</summary>
public sealed class SceneLoader : CommonBehaviour
{
    private static SceneLoader? _instance;

    public SceneType _loadsceneType;
    public bool _useAsync;
    public SceneLoadMode _loadSceneMode;
    public bool _useLoadScene;
    public SceneType _loadingSceneType = SceneType.Loading;

    private Image? _rayCastImage;
    private bool _isSceneLoad;

    /// <summary>The current scene's loader.</summary>
    public static SceneLoader Instance => _instance!;

    /// <summary>The scene is on its way out, by a fade or by a load, or still fading in.</summary>
    public static bool IsBetweenScenes =>
        FadeInOut.Instance.OrNull() is { IsFade: true } || _instance.OrNull() is { IsSceneLoad: true };

    public bool IsSceneLoad => _isSceneLoad;

    public static Node Build() =>
        Kit.Screen<SceneLoader>(Depth.Fade, loader => [Kit.Blocker().Bind<Image>(out loader._rayCastImage)]);

    /// <summary>Sets the target and fades out. The way into a song leads through the loading scene.</summary>
    public static void FadeTo(SceneType target)
    {
        Instance._loadsceneType = target;
        Instance._useLoadScene = target == SceneType.Ingame;
        Instance._loadingSceneType = SceneType.Loading;
        FadeInOut.Instance.FadeOut();
    }

    public void SceneLoad()
    {
        // Two fade-outs can overlap, and both end here.
        if (_isSceneLoad) return;

        _isSceneLoad = true;
        _rayCastImage?.Enabled = true;
        if (_useLoadScene) GameManager.SceneCtr.LoadLoadingScene(_loadingSceneType, _loadsceneType, _useAsync, _loadSceneMode);
        else GameManager.SceneCtr.LoadScene(_loadsceneType, _useAsync, _loadSceneMode);
    }

    protected override void OnCreate()
    {
        _instance = this;
        _rayCastImage?.Enabled = false;
    }
}
