using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>Draws on the graphics card, straight into the window's back buffer.</summary>
internal sealed unsafe class GlSurface : ISurface
{
    // Without one, software GL leaves tiles of the dusk sky nearly black on a tall window.
    private const int StencilBits = 8;
    private const long SpareTextureBytes = 12 << 20;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface _functions;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRGlInterface functions, GRContext context)
    {
        _window = window;
        _gl = gl;
        _functions = functions;
        _context = context;
    }

    /// <summary>Describes the buffer we want. It has to be said before the window is made.</summary>
    public static void Prepare()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when this machine's GL is missing or too old.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;

        // Some drivers hand out an address for any name, and calling their "egl" functions on another kind of context crashes.
        var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            functions?.Dispose();
            SDL_GL_DestroyContext(gl);
            return null;
        }

        // Textures of sprites that are gone would otherwise be kept for reuse, up to a quarter of a gigabyte.
        context.SetResourceCacheLimit(SpareTextureBytes);
        return new GlSurface(window, gl, functions, context);
    }

    public Easel Begin(SKSizeI size)
    {
        if (_surface is null || _target?.Size != size)
        {
            DropTarget();
            var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, backBuffer);
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return new Easel(_surface.Canvas, null);
    }

    // The card, or software GL on threads of its own, draws the pixels once it has the commands.
    public void Submit() => _context.Flush();

    public bool Finishes(TimeSpan longest) => true;

    public void Present()
    {
        _context.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void SetVerticalSync(bool isOn) => SDL_GL_SetSwapInterval(isOn ? 1 : 0);

    public void Dispose()
    {
        DropTarget();
        // Textures that are finalised later must not call into a context that is gone.
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    private void DropTarget()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
