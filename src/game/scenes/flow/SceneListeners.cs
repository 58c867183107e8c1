namespace Ruvo;

/// <summary>Marks the ways in which an object can follow the scene of one name.</summary>
public interface ISceneControllerBase;

/// <summary>Hears that the scene has loaded.</summary>
public interface ISceneControllerLoaded : ISceneControllerBase
{
    bool LoadedDone { get; }

    void SceneLoaded();
}

/// <summary>Hears that the scene was unloaded.</summary>
public interface ISceneControllerDestroy : ISceneControllerBase
{
    void SceneDestroy();
}

/// <summary>Hears how far the load of the next scene has come.</summary>
public interface ISceneControllerProgress : ISceneControllerBase
{
    void NextSceneProgress(float progress);
}

/// <summary>Hears that the scene has become the active one.</summary>
public interface ISceneControllerDone : ISceneControllerBase
{
    void SceneDone();
}
