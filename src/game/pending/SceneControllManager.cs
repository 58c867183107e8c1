/*
 * Finds a scene by its type through Scenes; the result may be null.
 */
namespace Ruvo;

public sealed class SceneControllManager
{
    public T? GetScene<T>() where T : SceneBase => Scenes.Find<T>();
}
