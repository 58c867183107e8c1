/*
 * Catchable boxes, built by one shared base and told apart by the goods they show. Each subclass's
 * Build calls Layout, which makes the animated box, hands its node back for the subclass to keep,
 * and adds the sparks. A press goes to TryHit; SetHitAction then hides the box, and Initialize
 * shows it again for the next use.
 */
namespace Ruvo;

/// <summary>A present among the notes. When it is caught it vanishes, and the game mode flies its icon to the counter.</summary>
public abstract class BoxNote(GuitarNoteType noteType) : GuitarNoteBase(noteType)
{
    private const string SkeletonPath = "Skeletons/Notes/Box";

    protected abstract Node Box { get; }

    public override void InputDown(Vector2 pos) => TryHit(vibration: 50);

    public override void Initialize()
    {
        base.Initialize();
        Node.SetActive(true);
        Box.SetActive(true);
    }

    public override void SetHitAction(JudgeMent judgeMent, bool judgeMentOut)
    {
        base.SetHitAction(judgeMent, judgeMentOut);
        // With judgeMentOut set, the base's part is all that runs: the box stays visible and
        // throws no sparks.
        if (judgeMentOut) return;

        Box.SetActive(false);
        EmitSparks(14, SlotHeight / 2);
    }

    protected IEnumerable<Node> Layout(GoodsType goods, out Node box)
    {
        // The name of the goods picks the skin, so it has to be one of the names that Rig lists in
        // Skins.
        box = Skeleton.Create(SkeletonPath, "Idle", goods.ToString()).Node.Y(SlotHeight / 2);
        return [.. Frame([], box), Sparks(NoteSkin.Glitter)];
    }

    [Asset(SkeletonPath)]
    private static SkeletonData Rig()
    {
        var rig = new SkeletonData("Art/Kit").Skins(nameof(GoodsType.BonusBox), nameof(GoodsType.MaterialBox));
        var rays = rig.Add("rays", "Sparks/Rays").Sized(220).Tinted(Color.Hex(0xfff2b8, 0.55f)).Additive();
        var box = rig.Add("box", "Goods/{skin}").Sized(136);
        var glint = rig.Add("glint", "Sparks/Sparkle").At(52, 50);
        // The pulse lasts 0.4 and runs twice, which fills the 0.8 of the spin and the sway, so
        // they end together.
        return rig.Animate("Idle", rays.Spin(60, 0.8f), box.Sway(9, 0.8f), box.Pulse(0.08f, 0.4f).Repeat(2), glint.Twinkle());
    }
}

/// <summary>A box of gold and rubies.</summary>
public sealed class GuitarBonusBoxNote() : BoxNote(GuitarNoteType.BonusBox)
{
    private Node _bonusBoxNote = null!;

    protected override Node Box => _bonusBoxNote;

    public static Node Build() => Kit.Make<GuitarBonusBoxNote>(note => note.Layout(GoodsType.BonusBox, out note._bonusBoxNote));
}

/// <summary>A box of crafting materials.</summary>
public sealed class GuitarMaterialBoxNote() : BoxNote(GuitarNoteType.MaterialBox)
{
    private Node _materialBoxNote = null!;

    protected override Node Box => _materialBoxNote;

    public static Node Build() =>
        Kit.Make<GuitarMaterialBoxNote>(note => note.Layout(GoodsType.MaterialBox, out note._materialBoxNote));
}
