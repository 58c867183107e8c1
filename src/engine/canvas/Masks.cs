namespace Ruvo.Engine;

/// <summary>Confines the graphics below it, and the pointers that reach them, to its node's rectangle.</summary>
public class RectMask : Component
{
    public float CornerRadius { get; set; }

    /// <summary>Draws the edges of the window in from the node's own.</summary>
    public Edges Padding { get; set; }

    internal Rect Window => Padding.Shrink(Node.Rect);
}

/// <summary>
/// A mask in the shape of its node's image. With a sprite that costs two off-screen layers a frame, so a rounded
/// <see cref="RectMask"/> is the better choice for anything large.
/// </summary>
public sealed class Mask : RectMask
{
    /// <summary>Whether the image that gives the shape is itself drawn.</summary>
    public bool ShowsImage { get; set; } = true;

    internal Image? Shape =>
        Get<Image>() is { Enabled: true } image && (image.Sprite is not null || image.Type == ImageType.Filled) ? image : null;
}
