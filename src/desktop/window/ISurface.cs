using SkiaSharp;

namespace Ruvo.Desktop;

/// <summary>A way to get a picture into the window.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>The canvas for the next picture, of the given size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    void Present();

    void SetVerticalSync(bool isOn);
}
