namespace Ruvo;

/// <summary>Tells the scene controller which scene a class runs, and the name to load it by.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SceneInfoAttribute(SceneType scenetype, string sceneName) : Attribute
{
    public SceneType _sceneType => scenetype;
    public string _sceneName => sceneName;
}
