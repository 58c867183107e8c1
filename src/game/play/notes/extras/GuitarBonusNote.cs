/*
 * A gold tile with a coin on its front. A hit hides the coin, fades the tile and throws sparks,
 * and Refresh undoes that both when the note is initialized and when the play restarts.
 */
namespace Ruvo;

/// <summary>A gold tile of the encore: worth one gold, and free to miss.</summary>
public sealed class GuitarBonusNote() : GuitarNoteBase(GuitarNoteType.Bonus)
{
    private Node _frontIcon = null!;

    public static Node Build() => Kit.Make<GuitarBonusNote>(note =>
    {
        note._notes = [note._baseNote_Normal = Picture(Art.At("Notes/Extras/GoldTile"))];
        note._frontIcon = Picture(Art.Of(GoodsType.Gold), SlotHeight / 2).Node.Scaled(1.2f);
        return [.. note.Frame([note._baseNote_Normal], note._frontIcon), note.Sparks(NoteSkin.Glitter)];
    });

    public override void InputDown(Vector2 pos) => TryHit(vibration: 20);

    public override void Initialize()
    {
        base.Initialize();
        Refresh();
    }

    public override void SetRestart()
    {
        base.SetRestart();
        Refresh();
    }

    public override void SetSkin(SkinUtility.NoteSkinGroup skin) => ShowNormalSprite(skin.BonusNoteInfo.NoteBase_Normal);

    public override void SetHitAction(JudgeMent judgeMent, bool judgeMentOut)
    {
        base.SetHitAction(judgeMent, judgeMentOut);
        // A miss leaves the tile and its coin as they are, even when judgeMentOut is false.
        if (judgeMentOut || judgeMent == JudgeMent.Miss) return;

        _frontIcon.SetActive(false);
        Fade(_notes, 0, 0.2f);
        EmitSparks(12, SlotHeight / 2);
        PlaySound();
    }

    /// <summary>
    /// Both halves are needed: the fade acts on the tile's pictures, while the coin was switched
    /// off by its node.
    /// </summary>
    private void Refresh()
    {
        ResetNotes(shown: true);
        _frontIcon.SetActive(true);
    }
}
