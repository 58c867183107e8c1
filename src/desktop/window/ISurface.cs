using SkiaSharp;

namespace Ruvo.Desktop;

/// <summary>A way to get a picture into the window.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>What the next picture, of the given size in pixels, is drawn on.</summary>
    Easel Begin(SKSizeI size);

    /// <summary>Hands the picture over to be finished, if something else does that, and returns at once.</summary>
    void Submit();

    /// <summary>
    /// Waits at most <paramref name="longest"/> for the submitted picture to be finished; true once it is, or when the
    /// surface cannot tell, in which case <see cref="Present"/> waits for it.
    /// </summary>
    bool Finishes(TimeSpan longest);

    /// <summary>Shows the picture, once it is finished.</summary>
    void Present();

    void SetVerticalSync(bool isOn);
}

/// <summary>A canvas to draw the next picture on, or else the graphics card itself.</summary>
internal readonly record struct Easel(SKCanvas? Canvas, GraphicsCard? Card)
{
    /// <summary>The game's screen in <paramref name="viewport"/>, and its backdrop in the rest of <paramref name="whole"/>.</summary>
    public void Draw(Renderer renderer, World world, SKRect viewport, SKRect whole)
    {
        if (Card is not null)
            renderer.Draw(world, Card, viewport, whole);
        else
            renderer.Draw(world, Canvas!, viewport, whole);
    }
}
