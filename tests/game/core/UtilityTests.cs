/*
 * These tests cover the small helpers of the game: reading and writing numbers, telling the time
 * left, angles and rotations, escaping, JSON arrays, resizing pictures, fitting the camera and
 * showing the frame rate. Most call one pure function with worked values. The ones marked as game
 * tests also need the game's clock, language or nodes.
 */
using System.Globalization;

namespace Ruvo.Tests;

public sealed class UtilityTests
{
    [Fact]
    public void NumbersAreReadAndWrittenTheSameInEveryCulture()
    {
        var own = CultureInfo.CurrentCulture;
        // With the comma as decimal sign and the dot as group sign, any helper that used the
        // current culture would misread "1.5" or write "1,5". The finally block puts the old
        // culture back for whatever runs next on this thread.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try
        {
            // Text that does not fit the type gives the fallback passed in: "1.5" is no int, so 7
            // comes back, and 300 is too large for a byte, so 9 does.
            Assert.Equal((1.5f, 7, (byte)9, true), ("1.5".Parse(0f), "1.5".Parse(7), "300".Parse((byte)9), "TRUE".Parse(false)));
            Assert.Equal(["0 Bytes", "1023 Bytes", "1 KB", "1.5 KB", "2 MB", "1 GB"],
                new long[] { -1, 1023, 1024, 1536, 2 << 20, 1 << 30 }.Select(CommonUtility.GetFileSize));
            // The size is cut, not rounded: one byte less than a megabyte reads 0.99.
            Assert.Equal(("1.5 MB", "0.99 MB"), (ResourceLoad.GetMBSize(1572864), ResourceLoad.GetMBSize(1048575)));
        }
        finally
        {
            CultureInfo.CurrentCulture = own;
        }
    }

    /// <summary>
    /// Days and seconds are told one higher than the whole units left, so 26 hours give Day 2 and 5
    /// seconds give SECOND 6. Hours and minutes are cut down: 5400 seconds are 1.5 hours and give
    /// HOUR 1.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600, "Day 2")]
    [InlineData(5400, "HOUR 1")]
    [InlineData(119, "MINUTE 1")]
    [InlineData(5, "SECOND 6")]
    public void TheTimeLeftIsToldInItsLargestUnit(int seconds, string text) =>
        Assert.Equal(text, TimeSpan.FromSeconds(seconds).RemaindTimeToString());

    [GameFact]
    public void TheTimeLeftHasWordsInThePlayersLanguage()
    {
        _ = GameManager.Instance;

        Assert.Equal(["2 days", "1 h", "Expired"],
            new[] { 26, 1.5, -1 }.Select(hours => Clock.Now.AddHours(hours).RemaindTimeToString()));
    }

    /// <summary>
    /// The result may leave the range of 0 to 360. From 350 to 10 it is 370, a turn of 20 degrees
    /// instead of 340 back.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 370)]
    [InlineData(10, 350, -10)]
    [InlineData(10, 100, 100)]
    public void AnAngleIsReachedTheShortWay(float from, float to, float expected) =>
        Assert.Equal(expected, NumberExtensions.closestRot(from, to));

    [Fact]
    public void ALookRotationTurnsForwardAlongItsVector()
    {
        var along = Vector3.Normalize(new(1, 2, -3));

        Assert.Equal(0, Vector3.Distance(along, Vector3.Transform(Vector3.UnitZ, along.ToQuaternion())), 1e-5f);
    }

    [Fact]
    public void MailTextKeepsItsSpacesBreaksAndPluses() =>
        Assert.Equal("a%20b%0D%0A1%2B1%26", CommonUtility.MyEscapeURL("a b/n1+1&"));

    [Fact]
    public void ABareArrayGoesToJsonAndBack()
    {
        Assert.Equal([1, 2], JsonHelper.FromJson<int>(JsonHelper.ToListJson([1, 2]))!);
        // An empty array comes back as null, so callers cannot count on a list.
        Assert.Null(JsonHelper.FromJson<int>("[]"));
    }

    [Theory]
    [InlineData(TextureExtension.FilterMode.Nearest, 8, new[] { 0, 0, 40, 80, 80, 80, 120, 120 })]
    [InlineData(TextureExtension.FilterMode.Biliner, 8, new[] { 0, 20, 40, 60, 80, 100, 120, 120 })]
    [InlineData(TextureExtension.FilterMode.Average, 2, new[] { 0, 60 })]
    public void AResizedPictureIsSampledByItsFilter(TextureExtension.FilterMode filter, int width, int[] reds)
    {
        // The four reds are 0, 40, 80 and 120. At width 8 each step is half a source pixel:
        // Nearest rounds halves to the even pixel, so 1.5 and 2.5 both give 80, and Biliner mixes
        // neighbours. Positions past the last pixel repeat it.
        using var ramp = Picture.FromPixels(4, 1, (x, _) => Color.FromBytes(x * 40, 0, 0));

        using var resized = ramp.ResizeTexture(width, 1, filter);

        Assert.Equal(reds, Enumerable.Range(0, width).Select(x => (int)MathF.Round(resized.PixelAt(x, 0).R * 255)));
    }

    /// <summary>
    /// At 1080 by 1920 a size of 6.4 shows 6.4 × 0.5625 = 3.6 to each side. A ratio of 0.45 needs
    /// 3.6 / 0.45 = 8 to keep that width, while wider screens stay at 6.4.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 8)]
    [InlineData(1080, 1920, 6.4)]
    [InlineData(1000, 1000, 6.4)]
    public void OnlyANarrowScreenWidensTheView(float width, float height, float size) =>
        Assert.Equal(size, CameraManager.SizeFor(width / height), 1e-4f);

    [GameTheory]
    [InlineData(false, "")]
    [InlineData(true, "16.7 ms (60 fps)")]
    public void TheFrameRateShowsOnlyWhenSwitchedOn(bool on, string shown)
    {
        GlobalValueUtility.UseFPS = on;
        var node = new Node("Overlay").Spawn();
        var display = node.Add(new FPSDisplay { _text = node.Add<Text>() });

        Stage.Wait(2.5f);

        // When switched off, the node itself must end up inactive, beyond its text staying empty.
        Assert.Equal((on, shown), (node.IsActive, display._text!.Value));
    }
}
