namespace Ruvo.Services;

/// <summary>The two things that the services need of the program around the game.</summary>
public interface IDesktop
{
    /// <summary>Hands a link to the player's browser or mail program; false when none took it.</summary>
    bool OpenLink(string url);

    void FlashWindow();
}
