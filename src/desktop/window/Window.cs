using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Ruvo.Desktop;

/// <summary>The resizable window, with the game's portrait screen letterboxed in it.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int IconSize = 128;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* _handle;
    private readonly ISurface _surface;
    private (bool VerticalSync, bool KeepAwake)? _granted;
    private PlaceOfItsOwn _place;

    private Window(SDL_Window* handle, ISurface surface)
    {
        _handle = handle;
        _surface = surface;
        SDL_SetWindowMinimumSize(handle, Screen.Width / 4, Screen.Height / 4);
    }

    public bool UsesGl => _surface is GlSurface or CardSurface;

    /// <summary>Whether typed text is wanted. Left on, an input method would swallow the lane keys.</summary>
    public bool TakesText
    {
        set
        {
            if (value != SDL_TextInputActive(_handle))
                _ = value ? SDL_StartTextInput(_handle) : SDL_StopTextInput(_handle);
        }
    }

    /// <summary>The size in the units of mouse events, which on a dense display are larger than pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_handle, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
        set
        {
            float density = SDL_GetWindowPixelDensity(_handle);
            SDL_SetWindowSize(_handle, (int)(value.Width / density), (int)(value.Height / density));
            SDL_SyncWindow(_handle);
        }
    }

    /// <summary>
    /// Draws with the engine's own batch on the graphics card; through a canvas on the card where its GL is too old for
    /// that, and in memory where there is no GL at all.
    /// </summary>
    public static Window Open(string title)
    {
        // With nothing better at hand the library would settle for a window that nobody can see.
        VideoDriver.Choose();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || !VideoDriver.IsDisplay(SDL_GetCurrentVideoDriver()))
            throw new StartupException("There is no display to open a window on.");

        GlSurface.Prepare();
        var handle = Create(title, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle != null)
        {
            if ((CardSurface.TryCreate(handle) ?? (ISurface?)GlSurface.TryCreate(handle)) is { } surface)
                return new Window(handle, surface);
            SDL_DestroyWindow(handle);
        }

        CpuSurface.Prepare();
        handle = Create(title, Flags);
        return handle != null
            ? new Window(handle, new CpuSurface(handle))
            : throw new StartupException($"Cannot open a window: {SDL_GetError()}");
    }

    /// <summary>
    /// Where the window last lay as the player sized it, in the units of its size, and whether it was maximised after; null
    /// until it has been shown. Asked as the game ends, it counts where the window lies then, since a quit that comes as the
    /// game boots is handled before the window's own last events.
    /// </summary>
    public (SKRectI? Place, bool IsMaximized) Place
    {
        get
        {
            NotePlace();
            return (_place.Normal, _place.IsMaximized);
        }
    }

    /// <summary>
    /// Shows the window at the place given, where a connected screen shows it whole, and else as it was made; maximised
    /// when it was left so.
    /// </summary>
    public void Show(SKRectI? place, bool isMaximized)
    {
        if (place is { } wanted && IsShownWhole(wanted))
        {
            SDL_SetWindowSize(_handle, wanted.Width, wanted.Height);
            SDL_SetWindowPosition(_handle, wanted.Left, wanted.Top);
        }

        SDL_ShowWindow(_handle);
        NotePlace();
        if (isMaximized)
            SDL_MaximizeWindow(_handle);
    }

    /// <summary>Called as the window is moved, sized, maximised, restored or put full screen.</summary>
    public void NotePlace()
    {
        var flags = SDL_GetWindowFlags(_handle);
        var state = (flags & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0 ? WindowState.Minimized
            : (flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0 ? WindowState.FullScreen
            : (flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0 ? WindowState.Maximized
            : WindowState.Normal;
        int x = 0, y = 0, width = 0, height = 0;
        if (SDL_GetWindowPosition(_handle, &x, &y) && SDL_GetWindowSize(_handle, &width, &height))
            _place = _place.Follow(state, SKRectI.Create(x, y, width, height));
    }

    /// <summary>Where a point of the window, counted from its top left, lies on the game's screen.</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        var pixels = PixelSize;
        var viewport = Letterbox(pixels);
        var pixel = point * new Vector2(pixels.Width, pixels.Height) / Size;
        var fromLowerLeft = new Vector2(pixel.X - viewport.Left, viewport.Bottom - pixel.Y);
        return fromLowerLeft * Screen.Size / new Vector2(viewport.Width, viewport.Height);
    }

    /// <summary>
    /// What to draw the next picture on, all black, the pixels of it that the game's screen covers, and all of its pixels.
    /// </summary>
    public (Easel Easel, SKRect Viewport, SKRect Whole) BeginPicture()
    {
        var pixels = PixelSize;
        var easel = _surface.Begin(pixels);
        easel.Canvas?.Clear(SKColors.Black);
        return (easel, Letterbox(pixels), SKRect.Create(pixels.Width, pixels.Height));
    }

    /// <summary>Lets the picture be finished while the caller does something else.</summary>
    public void Submit() => _surface.Submit();

    /// <summary>Waits at most <paramref name="longest"/> for the submitted picture; true once it is finished.</summary>
    public bool Finishes(TimeSpan longest) => _surface.Finishes(longest);

    public void Present() => _surface.Present();

    public void Follow(DisplayWishes wishes)
    {
        var wanted = (wishes.VerticalSync, wishes.KeepAwake);
        if (_granted == wanted) return;
        _granted = wanted;
        _surface.SetVerticalSync(wishes.VerticalSync);
        _ = wishes.KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void SetIcon(string svgFile)
    {
        using var svg = new SKSvg();
        if (!File.Exists(svgFile) || svg.Load(svgFile) is not { } picture) return;

        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconSize / picture.CullRect.Width);
        canvas.DrawPicture(picture);

        var icon = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Flash() => SDL_FlashWindow(_handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_handle);
    }

    /// <summary>The largest centred rectangle of the screen's shape, on whole pixels so that its edges stay sharp.</summary>
    internal static SKRectI Letterbox(SKSizeI window)
    {
        var scale = Math.Min(window.Width / Screen.Size.X, window.Height / Screen.Size.Y);
        var size = Vector2.Round(Screen.Size * scale);
        var (width, height) = ((int)size.X, (int)size.Y);
        return SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    private static bool IsShownWhole(SKRectI place)
    {
        using var displays = SDL_GetDisplays();
        if (displays is null || place.IsEmpty) return false;
        for (int i = 0; i < displays.Count; i++)
        {
            SDL_Rect room;
            if (SDL_GetDisplayUsableBounds(displays[i], &room) && SKRectI.Create(room.x, room.y, room.w, room.h).Contains(place))
                return true;
        }

        return false;
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        var size = Screen.Size * Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            size *= Math.Min(1, ShareOfDisplay * Math.Min(room.w / size.X, room.h / size.Y));
        return SDL_CreateWindow(title, (int)MathF.Round(size.X), (int)MathF.Round(size.Y), flags);
    }
}
