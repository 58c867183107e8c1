namespace Ruvo.Engine;

/// <summary>State of which a world has one, with a share in the frame. <see cref="World.Get{T}"/> makes it on first use.</summary>
public abstract class WorldSystem
{
    /// <summary>First in the frame.</summary>
    protected virtual void OnInput() { }

    /// <summary>After the routines, before the late update: tweens and skeletons.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>After the late update, before drawing.</summary>
    protected virtual void OnLayout() { }

    protected virtual void OnEndOfFrame() { }

    /// <summary>Takes the place of a frame while the game is in the background.</summary>
    protected virtual void OnBackgroundStep() { }

    protected virtual void OnAppPause(bool paused) { }

    /// <summary>The world is over, and its nodes are gone.</summary>
    protected virtual void OnShutdown() { }

    internal static readonly Action<WorldSystem> Input = system => system.OnInput();
    internal static readonly Action<WorldSystem> Animate = system => system.OnAnimate();
    internal static readonly Action<WorldSystem> Layout = system => system.OnLayout();
    internal static readonly Action<WorldSystem> EndOfFrame = system => system.OnEndOfFrame();
    internal static readonly Action<WorldSystem> BackgroundStep = system => system.OnBackgroundStep();
    internal static readonly Action<WorldSystem> Pause = system => system.OnAppPause(true);
    internal static readonly Action<WorldSystem> Resume = system => system.OnAppPause(false);
    internal static readonly Action<WorldSystem> Shutdown = system => system.OnShutdown();
}
