namespace Ruvo.Desktop;

/// <summary>A reason why the game cannot start that the player can act on. Its message is the one line they are shown.</summary>
internal sealed class StartupException(string message) : Exception(message);
