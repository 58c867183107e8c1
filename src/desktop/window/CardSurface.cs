using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>
/// Draws on the graphics card through the engine's own batch of quads, which costs far less a sprite than a canvas does on
/// software GL.
/// </summary>
internal sealed unsafe class CardSurface : ISurface
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GraphicsCard _card;

    private CardSurface(SDL_Window* window, SDL_GLContextState* gl, GraphicsCard card)
    {
        _window = window;
        _gl = gl;
        _card = card;
    }

    /// <summary>Null when this machine's GL is missing or too old. The window's buffer is described by <see cref="GlSurface.Prepare"/>.</summary>
    public static CardSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;

        try
        {
            return new CardSurface(window, gl, new GraphicsCard(name => SDL_GL_GetProcAddress(name)));
        }
        catch (InvalidOperationException)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }
    }

    public Easel Begin(SKSizeI size)
    {
        _card.Begin(size.Width, size.Height);
        return new Easel(null, _card);
    }

    public void Submit() => _card.Flush();

    public bool Finishes(TimeSpan longest) => _card.Finishes(longest);

    public void Present() => SDL_GL_SwapWindow(_window);

    public void SetVerticalSync(bool isOn) => SDL_GL_SetSwapInterval(isOn ? 1 : 0);

    public void Dispose()
    {
        _card.Dispose();
        SDL_GL_DestroyContext(_gl);
    }
}
