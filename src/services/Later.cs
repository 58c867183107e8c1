namespace Ruvo.Services;

/// <summary>How every service answers: on the main thread, at the start of the next frame.</summary>
internal static class Later
{
    public static void Run(Action answer) => World.Current.Post(answer);

    /// <summary>The same, after slow work that runs on another thread meanwhile.</summary>
    public static void RunAside<T>(Func<T> work, Action<T> answer) => World.Current.RunAside(work, answer);
}
