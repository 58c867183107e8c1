namespace Ruvo.Services;

/// <summary>A full or locked disk makes a service fail in its usual way, and never throws at the game.</summary>
internal static class Disk
{
    public static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return false;
        }
    }
}
