namespace Ruvo.Engine;

/// <summary>A joint of a skeleton and the picture it carries, if any. Its children move, turn, scale and fade with it.</summary>
public sealed partial class Bone
{
    private const string SkinPlaceholder = "{skin}";

    private readonly SkeletonData _data;
    private readonly string[] _frames;
    private readonly Dictionary<string, string[]> _skinFrames = [];
    private readonly Dictionary<string, Color> _skinColors = [];
    private string[]? _onlyIn;
    private Color _color = Color.White;

    internal Bone(SkeletonData data, Bone? parent, int index, string name, string[] frames) =>
        (_data, Parent, Index, Name, _frames) = (data, parent, index, name, frames);

    public string Name { get; }

    internal Bone? Parent { get; }

    internal int Index { get; }

    internal Vector2 RestPosition { get; private set; }

    internal float RestRotation { get; private set; }

    internal Vector2 RestScale { get; private set; } = Vector2.One;

    internal Vector2? PicturePivot { get; private set; }

    internal Vector2? PictureSize { get; private set; }

    internal bool IsHidden { get; private set; }

    internal bool IsAdditive { get; private set; }

    /// <summary>
    /// Adds a child bone, drawn above all earlier ones. Several sprites are frames to <see cref="Show"/>; "{skin}" in a sprite's
    /// name stands for the skin being worn.
    /// </summary>
    public Bone Add(string name, params string[] sprites) => _data.AddBone(this, name, sprites);

    /// <summary>Where it rests, in canvas units from its parent's joint.</summary>
    public Bone At(float x, float y) => With(() => RestPosition = new(x, y));

    /// <summary>Its resting angle, in degrees anticlockwise.</summary>
    public Bone Turned(float degrees) => With(() => RestRotation = degrees);

    public Bone Scaled(float scale) => Scaled(scale, scale);

    public Bone Scaled(float x, float y) => With(() => RestScale = new(x, y));

    /// <summary>
    /// The point of the picture that sits on the joint: (0, 0) is its lower left corner, (1, 1) its upper right.
    /// </summary>
    public Bone Pivot(float x, float y) => With(() => PicturePivot = new(x, y));

    /// <summary>Draws the picture at this size instead of its own; children are not affected.</summary>
    public Bone Sized(float width, float height) => With(() => PictureSize = new(width, height));

    public Bone Sized(float size) => Sized(size, size);

    /// <summary>Tints the picture alone.</summary>
    public Bone Tinted(Color color) => With(() => _color = color);

    /// <summary>Unseen, children included, except in animations that key its opacity.</summary>
    public Bone Hidden() => With(() => IsHidden = true);

    /// <summary>Adds its light to what lies behind, for glows and sparks.</summary>
    public Bone Additive() => With(() => IsAdditive = true);

    /// <summary>Draws it just below another bone; below its parent unless told otherwise.</summary>
    public Bone Behind(Bone? other = null) => With(() => _data.DrawBefore(this, other ?? Parent ?? this));

    /// <summary>Other sprites in one skin.</summary>
    public Bone In(string skin, params string[] sprites) => With(() => _skinFrames[skin] = sprites);

    /// <summary>Another tint in one skin.</summary>
    public Bone In(string skin, Color color) => With(() => _skinColors[skin] = color);

    /// <summary>It and its children have no picture in any other skin.</summary>
    public Bone OnlyIn(params string[] skins) => With(() => _onlyIn = skins);

    internal IEnumerable<string> SpritesIn(string skin) => IsWornIn(skin)
        ? _skinFrames.GetValueOrDefault(skin, _frames).Select(sprite => _data.PathOf(sprite.Replace(SkinPlaceholder, skin)))
        : [];

    internal Color ColorIn(string skin) => _skinColors.GetValueOrDefault(skin, _color);

    private bool IsWornIn(string skin) => (_onlyIn?.Contains(skin) ?? true) && (Parent?.IsWornIn(skin) ?? true);

    private Bone With(Action change)
    {
        change();
        _data.Change();
        return this;
    }
}
