using SkiaSharp;

namespace Ruvo.Desktop;

/// <summary>A way to get a picture into the window.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>The canvas for the next picture, of the given size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    /// <summary>Hands the picture over to be finished, if something else does that, and returns at once.</summary>
    void Submit();

    /// <summary>Shows the picture, once it is finished.</summary>
    void Present();

    void SetVerticalSync(bool isOn);
}
