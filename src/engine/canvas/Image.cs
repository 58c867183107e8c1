using System.Runtime.InteropServices;

namespace Ruvo.Engine;

public enum ImageType
{
    /// <summary>Stretched, except for the sprite's border if it has one.</summary>
    Sliced,
    Simple,
    Tiled,

    /// <summary>Shown in part, by the fill amount.</summary>
    Filled,
}

/// <summary>A sprite over its node's rectangle, or a plain colour when it has none.</summary>
public partial class Image : Graphic, ILayoutSource
{
    [NotCopied] private Mesh? _mesh;
    [NotCopied] private Patch[] _meshPatches = [];
    [NotCopied] private Color? _meshColor;

    public Image() => RaycastTarget = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Node?.RequestLayout();
        }
    }

    public ImageType Type { get; set; }

    /// <summary>The sprite keeps its proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales a sliced sprite's border and a tiled sprite's tiles.</summary>
    public float PatternScale { get; set; } = 1;

    public bool FillCentre { get; set; } = true;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    protected internal override IEnumerable<Sprite?> Sprites => [Sprite];

    private bool IsSliced => Type is ImageType.Sliced or ImageType.Filled && Sprite is not null && Sprite.Border != default;

    private Rect Area
    {
        get
        {
            Rect rect = Node.Rect;
            if (!PreserveAspect || Sprite is null)
                return rect;

            Vector2 fit = rect.Size / Sprite.Size;
            return Rect.Around(rect.Centre, Sprite.Size * MathF.Min(fit.X, fit.Y));
        }
    }

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.Size = Sprite.Size;
    }

    /// <summary>Has the node's mesh effects run again before the next drawing.</summary>
    public void SetVerticesDirty() => _meshColor = null;

    LayoutSize ILayoutSource.Measure(Axis axis) => new(0, axis.Of(IsSliced ? Sprite!.Border.Size : Sprite?.Size ?? default), 0);

    protected internal override void Draw(Painter painter)
    {
        Rect area = Area;
        if (area is not { Width: > 0, Height: > 0 } || (Type == ImageType.Filled && FillAmount == 0))
            return;

        List<Patch> patches = painter.BorrowPatches();
        Vector2 stretch = Cut(patches, area);
        if (IsBar)
            Patches.Crop(patches, Bar(area, FillAmount));
        painter.Flip(FlipX, FlipY, area.Centre);

        if (IsSector)
            painter.Clip(Sector(area));

        if (HasEffect())
            painter.Draw(Sprite, MeshOf(patches), stretch);
        else
            painter.Draw(Sprite, patches, stretch);
    }

    /// <returns>The node's units that a unit of the sprite covers.</returns>
    private Vector2 Cut(List<Patch> patches, Rect area)
    {
        if (IsSliced)
            return new Vector2(Patches.Slice(patches, Sprite!, IsBar ? RoundedBar(area) : area, PatternScale, FillCentre));

        if (Type == ImageType.Tiled && Sprite is not null)
        {
            Patches.Tile(patches, Sprite, area, PatternScale);
            return new Vector2(PatternScale);
        }

        patches.Add(new Patch(area, Patch.WholeSprite));
        return area.Size / (Sprite?.Size ?? area.Size);
    }

    private bool HasEffect()
    {
        for (int i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is MeshEffect { IsRunning: true })
                return true;
        }

        return false;
    }

    private Mesh MeshOf(List<Patch> patches)
    {
        _mesh ??= new Mesh();
        if (_meshColor == Color && CollectionsMarshal.AsSpan(patches).SequenceEqual(_meshPatches))
            return _mesh;

        (_meshColor, _meshPatches) = (Color, [.. patches]);
        _mesh.Clear();
        foreach (var (area, uv) in patches)
            _mesh.AddQuad(area, uv, Color);
        foreach (MeshEffect effect in Node.Components.OfType<MeshEffect>().Where(effect => effect.IsRunning))
            effect.ModifyMesh(_mesh);
        return _mesh;
    }
}
