namespace Ruvo;

public static partial class Kit
{
    /// <summary>
    /// A scene with its loader and its fade. It is no canvas, so it can hold screens and things in the world alike.
    /// </summary>
    public static Node Scene<T>(Func<T, IEnumerable<Node>> layout) where T : SceneBase, new()
    {
        // Scenes register with the game manager, so it comes before the first of them.
        _ = GameManager.Instance;
        var exit = SceneLoader.Build().Bind(out SceneLoader loader);
        return Make<T>(scene => [exit, FadeInOut.Build(loader.SceneLoad), .. layout(scene)]);
    }

    /// <summary>
    /// What outlives every scene and may be needed in any: the camera, the message box, the toast, the lock and the tutorial.
    /// </summary>
    public static Node Fixtures() => new Node("Fixtures").With(
        CameraManager.Build(), MessageBox.Build(), InstanceMessage.Build(), LoadingBlockUI.Build(), TutorialManager.Build());
}
