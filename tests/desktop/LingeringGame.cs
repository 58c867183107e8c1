using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ruvo.Desktop.Tests;

/// <summary>
/// The real game, whose leave-taking reaches for the display once more, as a library with a connection of its own to it
/// would; or waits for another thread that asks the display something. On Wayland the asking is a roundtrip, which the
/// game's own connection makes for the waiting, and which says on the terminal what came of it.
/// </summary>
internal sealed unsafe class LingeringGame : Component
{
    public const string Switch = "--lingering";
    public const string Reaches = "reaches", Waits = "waits";

    /// <summary>Followed by what the roundtrip returned, and after how many milliseconds.</summary>
    public const string RoundtripSaid = "The roundtrip returned ";

    private static nint _connection;
    private static bool _waits;
    private static delegate* unmanaged<nint, int> _roundtrip;

    public static int Run(string how, string dataFolder) => Program.Run(dataFolder, (settings, desktop) =>
    {
        _waits = how == Waits;
        if (SDL_GetCurrentVideoDriver() == "wayland")
        {
            var wayland = NativeLibrary.Load("libwayland-client.so.0");
            _roundtrip = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(wayland, "wl_display_roundtrip");
            _connection = _waits
                ? SDL_GetPointerProperty(SDL_GetGlobalProperties(), SDL_PROP_GLOBAL_VIDEO_WAYLAND_WL_DISPLAY_POINTER, 0)
                : ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(wayland, "wl_display_connect"))(0);
        }
        else
        {
            var xlib = NativeLibrary.Load("libX11.so.6");
            _connection = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(xlib, "XOpenDisplay"))(0);
        }

        Game.Launch(settings, desktop);
        new Node { Name = nameof(LingeringGame) }.Spawn(World.Current.Root).Add<LingeringGame>();
    });

    protected override void OnAppQuit()
    {
        if (_waits)
        {
            var asking = new Thread(Ask);
            asking.Start();
            asking.Join();
        }
        else if (_roundtrip != null)
        {
            Ask();
        }
        else
        {
            var xlib = NativeLibrary.Load("libX11.so.6");
            ((delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(xlib, "XSync"))(_connection, 0);
        }
    }

    private static void Ask()
    {
        if (_roundtrip == null)
        {
            float x, y;
            SDL_GetGlobalMouseState(&x, &y);
            return;
        }

        var took = Stopwatch.StartNew();
        int returned = _roundtrip(_connection);
        Console.WriteLine($"{RoundtripSaid}{returned} after {took.ElapsedMilliseconds} ms");
    }
}
