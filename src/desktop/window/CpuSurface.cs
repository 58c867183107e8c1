using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>Draws in memory and copies the picture to the window, for machines without GL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : ISurface
{
    private SDL_Surface* _picture;
    private SKSurface? _surface;

    /// <summary>Where a plain copy is possible, keeps the library from remaking the window for each GPU driver.</summary>
    public static void Prepare()
    {
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public Easel Begin(SKSizeI size)
    {
        if (_surface is null || _picture->w != size.Width || _picture->h != size.Height)
        {
            Dispose();
            _picture = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (_picture == null)
                throw new InvalidOperationException($"Cannot make a picture of {size.Width} x {size.Height}: {SDL_GetError()}");
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(info, _picture->pixels, _picture->pitch);
        }
        return new Easel(_surface.Canvas, null);
    }

    // The picture was drawn in memory, so it is finished already.
    public void Submit()
    {
    }

    public bool Finishes(TimeSpan longest) => true;

    public void Present()
    {
        SDL_BlitSurface(_picture, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void SetVerticalSync(bool isOn) => SDL_SetWindowSurfaceVSync(window, isOn ? 1 : 0);

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_picture);
        _picture = null;
    }
}
