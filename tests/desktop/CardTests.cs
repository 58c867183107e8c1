/*
 * Has a separate process draw one scene on the graphics card and on a canvas, under a virtual
 * screen, and compares the two pictures that it saves in the temporary folder. The exit code and
 * the sizes are checked first, as the pixel loop reads both pictures by the card's size.
 */
using SkiaSharp;

namespace Ruvo.Desktop.Tests;

public sealed class CardTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ruvo-");

    public void Dispose() => _folder.Delete(recursive: true);

    [WindowFact]
    public void Sprites_on_the_graphics_card_look_as_they_do_on_a_canvas()
    {
        // Declared before the scene, so it is disposed after it and the display outlives the
        // process that draws on it.
        using var screen = new VirtualScreen(_folder.FullName, "+extension", "GLX");
        using var scene = new Launch(
            Launch.Dotnet,
            [Launch.TestCard, CardScene.Switch, Path.Combine(_folder.FullName, "data"), _folder.FullName],
            ("DISPLAY", screen.Display),
            ("SDL_VIDEO_DRIVER", "x11"),
            ("SDL_AUDIO_DRIVER", "dummy"),
            ("SDL_LOGGING", "*=quiet"));
        Assert.Equal(0, scene.WaitForExit());

        using var card = SKBitmap.Decode(Path.Combine(_folder.FullName, CardScene.OnCard));
        using var canvas = SKBitmap.Decode(Path.Combine(_folder.FullName, CardScene.OnCanvas));
        Assert.Equal((canvas.Width, canvas.Height), (card.Width, card.Height));

        // Filtering and smoothed corners may round a little differently, and the card leaves a masking shape's edge hard; a
        // wrong tint, blend or window is far off.
        var (worst, offPixels) = (0, 0);
        for (int y = 0; y < card.Height; y++)
        {
            for (int x = 0; x < card.Width; x++)
            {
                var (a, b) = (card.GetPixel(x, y), canvas.GetPixel(x, y));
                // The largest difference of the three colour channels, leaving alpha out:
                // differences of 5, -8 and 0 give 8, which counts as off.
                int off = new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs);
                worst = Math.Max(worst, off);
                offPixels += off > 6 ? 1 : 0;
            }
        }

        // At 360 by 640 pixels, up to 459 may be off by more than 6, but none by more than 64.
        Assert.True(worst <= 64 && offPixels < card.Width * card.Height / 500, $"{offPixels} pixels differ, by {worst} at most.");
    }
}
