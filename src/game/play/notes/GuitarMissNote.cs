/*
 * Covers an empty lane with a tile that stays hidden until it is touched. StartMissNote hands the
 * timing to the base, then lays out either a stretched short tile or a long shape of two caps and
 * a body. A touch goes through TryHit to the judgement and back into SetHitAction, whose blink is
 * what makes the pictures visible. The base exempts this type from being judged when it passes, so
 * an untouched tile just falls on.
 */
namespace Ruvo;

/// <summary>The unseen tile on an empty lane, which shows itself only to the finger that strays onto it.</summary>
public sealed class GuitarMissNote() : GuitarNoteBase(GuitarNoteType.Miss)
{
    /// <summary>The index of every miss tile: beyond any chart's, which puts it behind all notes.</summary>
    public const int MissIndex = 10000;

    private readonly float _topImageSize = NoteSkin.Cap, _bottomImageSize = NoteSkin.Cap;
    private Node _tapMissObject = null!, _longMissObject = null!;
    private Node _noteNormalTopObj = null!, _noteNormalCenterObj = null!;
    private float _centerImageScaleOffset;

    public override bool ValidInputDown => base.ValidInputDown && !AutoPlayUtility.IsAutoPlay;

    public static Node Build(NoteSkin skin) => Kit.Make<GuitarMissNote>(note =>
    {
        var (tile, top, body) = (Picture(skin["Miss"]), Picture(skin["MissTop"]), Picture(skin["MissBody"]));
        var (bottom, cross) = (Picture(skin["MissBottom"]), Picture(Art.At("Notes/Effects/Cross"), SlotHeight / 2));
        note._notes = [tile, top, body, bottom, cross];
        (note._baseNote_Normal, note._noteNormalTopObj, note._noteNormalCenterObj) = (tile, top, body);
        // Only the short tile goes into the group that StartNote scales by length; the long shape
        // stays outside it, so its caps keep their size.
        note._tapMissObject = new Node("Short").With(tile);
        note._longMissObject = new Node("Long").With(bottom, body, top);
        return note.Frame([note._tapMissObject], note._longMissObject, cross);
    });

    public void StartMissNote(in NoteStart start)
    {
        StartNote(start with { PotionWeight = 0 });
        var slots = _noteTickLength / Slot;
        _tapMissObject.SetActive(slots <= 1);
        _longMissObject.SetActive(slots > 1);
        if (slots <= 1) return;

        // The body's stretch comes to slots less caps / slot height. With 3 slots and caps
        // totalling half a slot, the offset is -0.5 and the stretch 3 - 1 + 0.5 = 2.5.
        _centerImageScaleOffset = CapOverlap(_topImageSize + _bottomImageSize);
        SetHeight(_noteNormalTopObj, _noteHeight - _topImageSize);
        Place(_noteNormalCenterObj, _bottomImageSize, slots - 1 - _centerImageScaleOffset);
    }

    public override void InputDown(Vector2 pos)
    {
        // A refused touch must stay silent too, so the discord waits for TryHit.
        if (!TryHit(vibration: 200)) return;

        var discord = DataManager.InGameInfo.SelectInstrumentType switch
        {
            InstrumentType.CLASSIC_GUITAR => FXSound.MissNote,
            InstrumentType.PIANO => FXSound.MissNote_Piano,
            _ => FXSound.None,
        };
        discord.Play();
    }

    public override void Initialize()
    {
        base.Initialize();
        ResetNotes(shown: false);
    }

    public override void SetRestart()
    {
        base.SetRestart();
        ResetNotes(shown: false);
    }

    public override void SetSkin(SkinUtility.NoteSkinGroup skin) => ShowNormalSprite(skin.MissNoteInfo.NoteBase_Normal);

    public override void SetHitAction(JudgeMent judgeMent, bool judgeMentOut)
    {
        base.SetHitAction(judgeMent, judgeMentOut);
        if (!judgeMentOut) StartBlink();
    }
}
