/*
 * A falling bomb that explodes when it is pressed. Initialize puts the skeleton back to its idle
 * loop before each fall, InputDown checks that a press counts and passes it to TryHit, and
 * SetHitAction plays the explosion. Rig draws both animations, which run on separate tracks.
 */
namespace Ruvo;

/// <summary>A bomb, which is to be left alone.</summary>
public sealed class GuitarBombBoxNote() : GuitarNoteBase(GuitarNoteType.Bomb)
{
    private const string SkeletonPath = "Skeletons/Notes/Bomb";

    private Skeleton _bombSpine = null!;

    /// <summary>
    /// Auto play never sets a bomb off, since InputDown stops here before it makes a sound.
    /// </summary>
    public override bool ValidInputDown => base.ValidInputDown && !AutoPlayUtility.IsAutoPlay;

    public static Node Build() => Kit.Make<GuitarBombBoxNote>(note =>
        note.Frame([], Skeleton.Create(SkeletonPath).Node.Y(SlotHeight / 2).Bind(out note._bombSpine)));

    /// <summary>
    /// Works on a copy of the start with the potion weight at zero, so the caller's value is
    /// unchanged.
    /// </summary>
    public void StartBoombNote(in NoteStart start) => StartNote(start with { PotionWeight = 0 });

    public override void InputDown(Vector2 pos)
    {
        // Checked here as well as passed on to TryHit, because the tap sound comes first and would
        // otherwise play for a press that doesn't count.
        if (!ValidInputDown) return;

        FXSound.InGameTapBombNote.Play();
        TryHit(vibration: 200);
    }

    public override void Initialize()
    {
        base.Initialize();
        Node.SetActive(true);

        // An explosion would otherwise stay on its track, and the bomb come back in pieces.
        _bombSpine.Initialize();
        SpineUtility.SetAnimation(_bombSpine, 0, "Idle", loop: true);
    }

    public override void SetRestart()
    {
        base.SetRestart();
        ResetNotes(shown: false);
    }

    public override void SetHitAction(JudgeMent judgeMent, bool judgeMentOut)
    {
        base.SetHitAction(judgeMent, judgeMentOut);
        if (judgeMentOut) return;

        FXSound.InGameExplodeBomb.Play();
        // Goes on track 1 while Idle still loops on track 0, so setting Idle again would not clear
        // it; Initialize resets the whole skeleton for that.
        SpineUtility.AddAnimation(_bombSpine, 1, "Explode", loop: false, isTrack: true);
        AnalyticsManager.Instance.LogEvent("Tap_Bomb", true);
    }

    [Asset(SkeletonPath)]
    private static SkeletonData Rig()
    {
        var rig = new SkeletonData("Art/Notes/Extras");
        // Glow, bomb and fuse hang on this bone, so Explode scales and fades them as one. Smoke,
        // blast and wave hang on the rig itself and stay visible after it has gone.
        var whole = rig.Add("whole");
        var warning = whole.Add("warning", "/Art/Kit/Sparks/Glow").Sized(270).Tinted(Palette.Coral);
        var bomb = whole.Add("bomb", "Bomb");
        var fuse = bomb.Add("fuse", "Blast").At(48, 70).Sized(46);
        var smoke = rig.Add("smoke").Burst("/Art/Kit/Sparks/Puff", 8, 150, 110, 0.8f);
        var blast = rig.Add("blast", "Blast").Hidden();
        var wave = rig.Add("wave", "/Art/Kit/Sparks/Ripple").Sized(300).Tinted(Palette.Amber).Hidden();
        return rig
            .Animate("Idle", warning.Glow(0.4f, 0.4f), bomb.Sway(5, 0.4f), fuse.Pulse(0.4f, 0.1f).Repeat(4), fuse.Spin(90, 0.4f))
            .Animate("Explode",
                whole.Scale((0, 1), (0.08f, 1.3f)) + whole.FadeOut(0.08f), blast.Ripple(1.7f, 0.55f), wave.Ripple(2), smoke);
    }
}
