/*
 * Handles the short notes, from building their pictures to sounding and animating a hit. A touch
 * runs through TryHit and the base's judgement to SetHitAction, which plays the samples and starts
 * the animations, or blinks if the note passed untouched. NoteHitCallback lets the other taps of a
 * chord sound at that same moment. Both ways meet in SoundOnce, where _isMute keeps a tap from
 * sounding again when it is hit later itself.
 */
namespace Ruvo;

/// <summary>
/// A short note. Taps on the same ticks are a chord: the first one hit sounds for all, so it is heard whole and once.
/// </summary>
public sealed class GuitarTapNote() : GuitarNoteBase(GuitarNoteType.Tap)
{
    /// <summary>How many pictures consecutive taps take turns with.</summary>
    public int SpriteCount => _noteVariousSprites.Length;

    public static Node Build(NoteSkin skin) => Kit.Make<GuitarTapNote>(note =>
    {
        note._noteVariousSprites = [skin["Tap0"], skin["Tap1"], skin["Tap2"]];
        note._baseNote_NormalSprite = skin["Tap0"];
        (note._baseNote_SuccessAniSprites, note._baseSuccessSpritesAniDelay) = ([skin["Flash"], skin["Ghost"]], [0.07f]);
        note._baseEffect_SuccessAniSprites = NoteSkin.Frames("Ring", 6);
        note._baseEffectSpritesAniDelay = [0.03f, 0.03f, 0.03f, 0.03f, 0.04f, 0.04f];
        note._baseLightEffect_SuccessAniSprites = NoteSkin.Frames("Flare", 4);
        note._baseLightEffectSpritesAniDelay = [0.04f, 0.04f, 0.04f, 0.06f];

        // One renderer fills both roles, so the base's sizing and fade act on the same picture as
        // the success frames. That is also why nothing is passed to Frame for stretching.
        var face = note._skinNote = note._baseNote_Normal = Picture(skin["Tap0"]);
        note._notes = [face];
        note._baseLightEffect = Light(skin.Light.WithAlpha(0.6f), SlotHeight / 2);
        note._baseEffect = Light(Color.Lerp(skin.Light, Color.White, 0.6f), SlotHeight / 2);
        return [.. note.Frame([], face, note._baseLightEffect, note._baseEffect), note.Sparks(skin.Sparks)];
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

    public override void SetSkin(SkinUtility.NoteSkinGroup skin)
    {
        ShowNormalSprite(skin.TapNoteInfo.NoteBase_Normal);
        _baseNote_SuccessAniSprites = skin.TapNoteInfo.NoteBase_SuccessAni ?? _baseNote_SuccessAniSprites;
    }

    public override void SetHitAction(JudgeMent judgeMent, bool judgeMentOut)
    {
        base.SetHitAction(judgeMent, judgeMentOut);
        if (judgeMentOut) StartBlink();
        // A touch judged a Miss ends here without sound or blink, though the base has already
        // switched its collider off.
        if (judgeMentOut || judgeMent == JudgeMent.Miss) return;

        SoundOnce();
        StartRoutine(DefaultHitAnimation());
        StartRoutine(DefaultEffectAnimation());
        StartRoutine(DefaultLightEffectAnimation());
        EmitSparks(9, SlotHeight / 2);
        if (!DataManager.InGameInfo.IsHighLightPlay) DataManager.MissionInfo.AddShortNoteSuccesCount();
    }

    /// <summary>Hears of every tap that is hit, and joins in with those of its own chord.</summary>
    public void NoteHitCallback(int index, int startTick, int endTick)
    {
        // Both ticks must match, so a tap of another length starting on the same tick stays out.
        // The index check skips the struck tap, which sounds through SetHitAction.
        if (Node.IsActive && index != _noteIndex && startTick == _baseStartTick && endTick == _baseEndTick) SoundOnce();
    }

    public void SetSprite(int idx)
    {
        if (SpriteCount == 0)
        {
            ShowNormalSprite();
        }
        else if (_baseNote_NormalSprite is not null)
        {
            // The index must lie between 0 and SpriteCount - 1, or the array access throws. It is
            // kept because EffectFrames looks up its keyed frames by it.
            _baseNote_NormalSprite = _noteVariousSprites[_skinIndex = idx];
            _skinNote?.Sprite = _baseNote_NormalSprite;
        }
    }

    private void SoundOnce()
    {
        if (!_isMute) PlaySound();
        _isMute = true;
    }

    private void Refresh()
    {
        // StartNote reaches this through Initialize, so a mute set before StartNote is lost.
        _isMute = false;
        ResetNotes(shown: true);
        ShowNormalSprite();
    }
}
