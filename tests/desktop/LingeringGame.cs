using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Ruvo.Desktop.Tests;

/// <summary>
/// The real game, whose leave-taking reaches for the display once more, as a library with a connection of its own to it
/// would; or waits for another thread that asks the display something.
/// </summary>
internal sealed unsafe class LingeringGame : Component
{
    public const string Switch = "--lingering";
    public const string Reaches = "reaches", Waits = "waits";

    private static nint _connection;
    private static bool _waits;

    public static int Run(string how, string dataFolder) => Program.Run(dataFolder, (settings, desktop) =>
    {
        _waits = how == Waits;
        var xlib = NativeLibrary.Load("libX11.so.6");
        _connection = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(xlib, "XOpenDisplay"))(0);
        Game.Launch(settings, desktop);
        new Node { Name = nameof(LingeringGame) }.Spawn(World.Current.Root).Add<LingeringGame>();
    });

    protected override void OnAppQuit()
    {
        if (_waits)
        {
            var asking = new Thread(() =>
            {
                float x, y;
                SDL_GetGlobalMouseState(&x, &y);
            });
            asking.Start();
            asking.Join();
        }
        else
        {
            var xlib = NativeLibrary.Load("libX11.so.6");
            ((delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(xlib, "XSync"))(_connection, 0);
        }
    }
}
