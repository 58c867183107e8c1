/*
 * Estimates the memory of the sprites under the world's root, for either UI images or sprite
 * renderers, and writes it to a text once at start and again on each Refresh.
 */
namespace RuvoUtility;

/// <summary>Shows what the pictures in use weigh at their own size, when the developer's switch is on.</summary>
public sealed class MemoryDisplay : Component
{
    private const int BytesPerPixel = 4;

    public Text? _text;
    public ObjectType _type;

    public enum ObjectType
    {
        UIImage,
        SpriteTexture,
    }

    [Button(nameof(Refresh))]
    public void Refresh()
    {
        if (GlobalValueUtility.UseMemoryDisplay)
            SetMemoryUse(_type);
    }

    public void SetMemoryUse(ObjectType type)
    {
        if (type == ObjectType.SpriteTexture)
            Show<SpriteRenderer>("SpriteTexture Memory Use {0}, Count {1}", renderer => renderer.Sprite);
        else if (type == ObjectType.UIImage)
            Show<Image>("UI Texture Memory Use {0}, Count {1}", image => image.Sprite);
    }

    protected override void OnStart()
    {
        Node.SetActive(GlobalValueUtility.UseMemoryDisplay);
        Refresh();
    }

    /// <summary>
    /// The sum has one entry per graphic, so a sprite shown by two graphics adds its bytes twice. A
    /// graphic without a sprite adds no bytes but is still in the count.
    /// </summary>
    private void Show<T>(string format, Func<T, Sprite?> spriteOf) where T : Graphic
    {
        var graphics = World.Current.Root.GetAllInChildren<T>();
        // A sprite of 256 by 256 gives 65,536 pixels and 262,144 bytes.
        long bytes = graphics.Select(spriteOf).OfType<Sprite>()
            .Sum(sprite => (long)(sprite.Size.X * sprite.Size.Y) * BytesPerPixel);
        _text?.Value = string.Format(format, CommonUtility.GetFileSize(bytes), graphics.Count);
    }
}
