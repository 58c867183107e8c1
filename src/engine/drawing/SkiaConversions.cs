using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>Our values as Skia takes them. Its y points down, so points and rectangles are mirrored on the way.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    /// <summary>The matrix that takes mirrored points where <paramref name="m"/> takes ours.</summary>
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);

    extension(SKRect rect)
    {
        /// <summary>0 for a rectangle that is empty or inside out.</summary>
        public float Area => MathF.Max(rect.Width, 0) * MathF.Max(rect.Height, 0);
    }

    extension(SKMatrix m)
    {
        /// <summary>How long it makes a step along each axis.</summary>
        public Vector2 Scale => new(new Vector2(m.ScaleX, m.SkewY).Length(), new Vector2(m.SkewX, m.ScaleY).Length());
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
