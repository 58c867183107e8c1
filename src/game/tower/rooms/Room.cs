namespace Ruvo;

/// <summary>
/// Furnishes the template of a floor from its room's sheet. Places are counted from the middle of the room's lower edge, and
/// things are drawn in the order they are added.
/// </summary>
/// <param name="wallLife">Adds bones to the wall and gives their loop.</param>
public sealed class Room(string name, Func<Bone, Motion>? wallLife = null)
{
    public const float Width = 460, Height = 560;

    private const float SmallestTap = 96, BirdScale = 0.72f;

    private static readonly (TowerInteriorType Type, string Name)[] Variants =
    [
        (TowerInteriorType.Default, "Default"), (TowerInteriorType.TypeA, "A"), (TowerInteriorType.TypeB, "B"),
        (TowerInteriorType.SpecialTypeA, "Special"),
    ];

    private readonly List<(int Order, TowerInteriorItem Slot)> _slots = [];

    private string Sheet => $"Atlas/IconAtlas/Tower_{name}";

    /// <summary>An object with the middle of its foot at that place; <paramref name="idle"/> gives each variant's loop.</summary>
    public Room Standing(int order, string thing, float x, float y, Func<ObjectLook, Motion>? idle = null) =>
        Add(order, thing, new(x, y), hangs: false, idle ?? (look => look.Body.Breathe(0.008f)));

    /// <summary>An object with the middle of its top at that place.</summary>
    public Room Hanging(int order, string thing, float x, float y, Func<ObjectLook, Motion>? idle = null) =>
        Add(order, thing, new(x, y), hangs: true, idle ?? (look => look.Body.Sway(0.5f)));

    /// <summary>The two who live here, by their feet.</summary>
    public Room Birds(Vector2 pip, Vector2 tilly)
    {
        AddBird(0, "Pip", pip, root => Songbird.Pip(root).Play());
        AddBird(-1, "Tilly", tilly, root => Songbird.Tilly(root).Idle().Repeat(2) + root.Bounce(22).After(2.4f));
        return this;
    }

    public Node Build()
    {
        var wall = new SkeletonData(Sheet).Skins("A", "B", "C");
        wall.Add("wall", $"{name}_Wall_{{skin}}").In("C", $"{name}_Wall_A").Pivot(0.5f, 0);
        wall.Animate("Idle", wallLife?.Invoke(wall.Root) ?? Motion.Hold(Motions.Bar));

        return TowerItem.Build(wall, House.CompleteSign($"/Atlas/IconAtlas/Icon_Tower/Tower_{name}_ThemeSign"), _slots);
    }

    /// <summary>The bare wall as high as the screen, dimmed so that notes would stand out against it.</summary>
    public Node Backdrop() => Kit.Group(name,
        Kit.Picture(Assets.Load<Sprite>($"{Sheet}/{name}_Wall_A")).Sized(Screen.Height * Width / Height, Screen.Height),
        Kit.Wash(Palette.Abyss.WithAlpha(0.5f)));

    private static TowerInteriorSpineInfo Look(TowerInteriorType type, SkeletonData rig, float y) =>
        new(type, new Node(type.ToString()).Y(y).Add(new Skeleton { Data = rig }));

    private static Rect AreaOf(Node slot) => Rect.Around(slot.AnchoredPosition, slot.SizeDelta);

    private Room Add(int order, string thing, Vector2 joint, bool hangs, Func<ObjectLook, Motion> idle)
    {
        var sheet = Assets.Load<SpriteAtlas>(Sheet)!;
        var looks = Variants.Where(variant => variant.Name != "Special" || sheet.Names.Contains($"{name}_{thing}_Special"))
            .ToDictionary(variant => variant.Type, variant => new ObjectLook(Sheet, $"{name}_{thing}", variant.Name, hangs));

        var usual = looks[TowerInteriorType.TypeA];
        var slot = TowerInteriorItem.Build(looks.Select(
            look => Look(look.Key, look.Value.Animated(idle(look.Value)), look.Value.Middle - usual.Middle)));
        slot.Named(thing).Sized(MathF.Max(usual.Size.X, SmallestTap), MathF.Max(usual.Size.Y, SmallestTap));
        _slots.Add((order, slot.At(joint.X, joint.Y + usual.Middle).Get<TowerInteriorItem>()!));
        return this;
    }

    private void AddBird(int order, string bird, Vector2 feet, Func<Bone, Motion> perform)
    {
        var rig = new SkeletonData().Skins(ObjectLook.Skins);
        rig.Add("shadow", "/Art/Kit/Sparks/Glow").At(0, 2).Sized(130, 34).Tinted(Palette.Ink.WithAlpha(0.55f));
        var root = rig.Add("bird").Scaled(BirdScale);
        rig.Animate("Idle", perform(root)).Animate("Intro", root.DropIn(120).After(-0.15f * order));

        // Taps go through a bird to the furniture that it stands on.
        var slot = TowerInteriorItem.Build([Look(TowerInteriorType.Default, rig, -55)]).Named(bird).Sized(90, 110)
            .At(feet.X, feet.Y + 55).Set<Image>(area => area.RaycastTarget = false).Get<TowerInteriorItem>()!;
        foreach (var (_, behind) in _slots.Where(other => other.Order > 0 && AreaOf(other.Slot).Contains(feet)))
            behind.GetLinkItemList().Add(slot);
        _slots.Add((order, slot));
    }
}
