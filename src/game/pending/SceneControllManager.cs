namespace Ruvo;

public sealed class SceneControllManager;
