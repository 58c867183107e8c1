namespace Ruvo;

/// <summary>Stands in for the first scene.</summary>
public static class LogoScene
{
    [Asset("Scenes/Logo")]
    public static Node Build()
    {
        _ = GameManager.Instance;
        return new("LogoScene");
    }
}
