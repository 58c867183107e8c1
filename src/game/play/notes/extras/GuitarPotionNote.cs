/*
 * A potion whose whole look is one skeleton: it idles while it falls and plays Tap when it is
 * caught. Initialize must run before each fall, to show the node and put Idle back in place of the
 * last Tap.
 */
namespace Ruvo;

/// <summary>A potion that refills the challenge gauge.</summary>
public sealed class GuitarPotionNote() : GuitarNoteBase(GuitarNoteType.Potion)
{
    private const string SkeletonPath = "Skeletons/Notes/Potion";

    private Node _potionNote = null!;
    private Skeleton _potionSpine = null!;

    public static Node Build() => Kit.Make<GuitarPotionNote>(note => note.Frame([],
        Skeleton.Create(SkeletonPath).Node.Y(SlotHeight / 2).Bind(out note._potionSpine).Bind(out note._potionNote)));

    public override void InputDown(Vector2 pos) => TryHit(vibration: 0);

    public override void Initialize()
    {
        base.Initialize();
        Node.SetActive(true);
        _potionNote.SetActive(true);
        // Idle is not looped; the rig repeats its 0.8 of movement 8 times, which gives 6.4 in one
        // run.
        SpineUtility.SetAnimation(_potionSpine, 0, "Idle", loop: false);
    }

    public override void SetHitAction(JudgeMent judgeMent, bool judgeMentOut)
    {
        base.SetHitAction(judgeMent, judgeMentOut);
        if (judgeMentOut) return;

        FXSound.GetPotion.Play();
        // Replaces Idle on the same track 0, so the next Initialize needs no reset of the
        // skeleton.
        SpineUtility.SetAnimation(_potionSpine, 0, "Tap", loop: false);
    }

    [Asset(SkeletonPath)]
    private static SkeletonData Rig()
    {
        var rig = new SkeletonData("Art/Notes/Extras");
        // Tap punches and fades this bone, taking glow and flask with it; ring and bubbles are
        // outside it and play on.
        var whole = rig.Add("whole");
        var glow = whole.Add("glow", "/Art/Kit/Sparks/Glow").Sized(280).Tinted(Palette.Teal).Additive();
        var flask = whole.Add("flask", "Potion");
        var ring = rig.Add("ring", "/Art/Kit/Sparks/Ripple").Sized(200).Tinted(Palette.Teal).Hidden();
        var bubbles = rig.Add("bubbles").Burst("Bubble", 10, 150, 44, 0.5f);

        // It plays once, so it has to outlast the slowest fall.
        var idle = (flask.Sway(10, 0.8f) + flask.Breathe(0.05f, 0.8f) + glow.Glow(0.55f, 0.8f)).Repeat(8);
        return rig.Animate("Idle", idle).Animate("Tap", whole.Punch(0.4f) + whole.FadeOut(0.2f), ring.Ripple(), bubbles);
    }
}
