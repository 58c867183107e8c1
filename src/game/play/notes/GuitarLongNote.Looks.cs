/*
 * Draws the hold through its life: at rest, pressed and succeeded. ResetLooks and Shape put it in
 * its resting state, BeginPress brings out the marker and the dots, FollowFinger moves the marker
 * and eats the dots that it passes, and SuccessAction fades the lit hold. The offset that
 * BeginPress returns has to be handed to FollowFinger on each call, or a marker raised above a low
 * finger would lose its place. Heights are measured from the foot of the hold unless they are read
 * from Position, which is in the world.
 */
namespace Ruvo;

// In the normal style a lit body grows from the hold's foot up to the finger. In the reverse style the whole hold lights up and
// is used up from below.
public sealed partial class GuitarLongNote
{
    /// <summary>A slot that sounds, and the dot that marks it while there is one.</summary>
    public sealed class CenterDotInfo(float startTick)
    {
        public float StartTick => startTick;
        public ObjectPoolWrapper<SpriteRenderer>? DotWrapper { get; set; }
    }

    /// <summary>
    /// The marker starts at this height and does not move until the finger calls for a greater one.
    /// </summary>
    private const float LowestMarker = 0.8f;

    private readonly List<CenterDotInfo> _centerDotList = [];
    private ObjectPool<SpriteRenderer> _centerDotPool = null!;
    private float _centerImageScaleOffset;
    private Routine? _dotEffectCor, _noteEffectCor;

    private float Slots => _noteTickLength / Slot;
    /// <summary>
    /// The finger sits a quarter of the way up the marker's cap, which leaves three quarters above
    /// it. Together the two offsets make one whole cap.
    /// </summary>
    private float PressOffset => 0.75f * _frontPressTopImageSize;
    private float InputOffset => 0.25f * _frontPressTopImageSize;

    public override void SetSkin(SkinUtility.NoteSkinGroup skin)
    {
        var info = skin.LongNoteInfo;
        (SpriteRenderer Renderer, Sprite? Sprite)[] pictures =
        [
            (_baseStart, info.NoteBase_Start),
            (_baseTop_Normal, info.NoteBaseTop_Normal), (_baseTop_Success, info.NoteBaseTop_Success),
            (_baseCenter_Normal, info.NoteBaseCenter_Normal), (_baseCenter_Success, info.NoteBaseCenter_Success),
            (_baseBottom_Normal, info.NoteBaseBottom_Normal), (_baseBottom_Success, info.NoteBaseBottom_Success),
            (_pressTop, info.NotePressTop), (_pressCenter, info.NotePressCenter), (_pressBottom, info.NotePressBottom),
        ];
        // A sprite that the skin lacks leaves the present picture in place.
        foreach (var (renderer, sprite) in pictures) renderer.Sprite = sprite ?? renderer.Sprite;
    }

    /// <summary>Marks each later slot that sounds, where the marker will meet it.</summary>
    public void UpdateCenterDot(float offsetY)
    {
        var shown = 0;
        foreach (var group in groupList)
        {
            if (group.SoundInfos is not [var first, ..]) continue;

            var info = new CenterDotInfo(first.BaseSoundInfo.StartTick);
            // Each group that sounds is recorded, even if it gets no dot below. The list only
            // grows here; ClearDots empties it.
            _centerDotList.Add(info);
            // The tick is turned into a share of the hold: tick 240 of 480 in a hold 4 high lies
            // at 2, plus the offset.
            var y = _noteHeight * (info.StartTick / _noteTickLength) + offsetY;
            // The first group sounds with the press itself and needs no mark, and a dot above the
            // hold's top would hang in the air.
            if (group.Index == 0 || y > _noteHeight) continue;

            var dot = (info.DotWrapper = _centerDotPool.Take()).Value;
            // Only dots that are shown are counted, so left and right keep alternating across
            // groups that were skipped.
            var turn = shown++ % 2;
            if (_baseCenterDotSprites.Length > 0)
                (dot.Sprite, dot.Node.LocalPosition) = (_baseCenterDotSprites[turn], new Vector2(_dotXArray[turn], 0));
            // The height is set last, because the assignment of LocalPosition puts it back to 0.
            SetHeight(dot, y);
        }
    }

    /// <summary>
    /// Ends the hold's display. The dots go back to the pool before the fade, since they are in
    /// none of the faded lists.
    /// </summary>
    public void SuccessAction()
    {
        Show(_successActiveList, true);
        Show(_successInactiveList, false);
        ReleaseDots(below: float.MaxValue);
        Fade(_successFadeRendererList, _fadeValue, _successFadeTime);
    }

    public IEnumerator NoteEffectSpriteAnimation(SpriteRenderer renderer, Sprite?[] sprites, float[] frameTimes)
    {
        var frames = Timed(sprites, frameTimes);
        // Without this an empty list would leave a routine looping forever with nothing to show.
        if (frames.Length == 0) yield break;

        yield return null;
        renderer.Enabled = true;
        while (true) yield return ShowFrames(renderer, frames, frameTimes);
    }

    /// <summary>
    /// Plays once, unlike the spin, then hides the picture and clears its own handle, so that no
    /// finished routine is kept as if it were running.
    /// </summary>
    public IEnumerator DotEffectSpriteAnimation(SpriteRenderer renderer, Sprite?[] sprites, float[] frameTimes)
    {
        yield return null;
        renderer.Enabled = true;
        yield return ShowFrames(renderer, Timed(sprites, frameTimes), frameTimes);
        (renderer.Enabled, _dotEffectCor) = (false, null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Dots are copies of one hidden template. They sit under the Dots node while in use and
        // under SpareDots while idle, and Put moves them between the two.
        _centerDotPool = new()
        {
            InitializeCreateCount = _createCenterDotCount,
            ExpandCreateCount = 5,
            OnTake = dot => Put(dot, _centerDotParent, shown: true),
            OnRelease = dot => Put(dot, _baseCenterDotPoolParent, shown: false),
            OnObjectDestroy = dot => dot.Node.Destroy(),
            OnCreate = () => _baseCenterDot.Copy(_baseCenterDotPoolParent).Hidden().Get<SpriteRenderer>()!,
        };

        static void Put(Node dot, Node parent, bool shown)
        {
            dot.SetParent(parent);
            dot.SetActive(shown);
        }
    }

    /// <summary>
    /// Undoes all that a press or a success changed, so that the note can be used again. In the
    /// normal style it also switches the marker's pieces on, as they are in _successInactiveList;
    /// Shape hides them again and so has to come after it.
    /// </summary>
    private void ResetLooks()
    {
        _baseCenterDot.SetActive(false);
        ClearDots();
        StopEffect(_dotEffectCor, _frontDotEffectImage);
        StopEffect(_noteEffectCor, _frontNoteEffectImage);
        // The fade is stopped before the alphas are restored, or it would go on dimming the normal
        // pictures.
        _successTween?.Kill();
        Show(_successActiveList, false);
        Show(_successInactiveList, true);
        Show(_touchInactiveList, true);
        SetAlpha(_successInactiveRendererList, 1);
        SetAlpha(_successFadeRendererList, 1);
    }

    /// <summary>Fits caps and body to the length, and puts the marker away.</summary>
    private void Shape()
    {
        _centerImageScaleOffset = CapOverlap(_topImageSize + _bottomImageSize);
        // The body fills what the caps leave, counted in slots: a hold of 4 slots with an overlap
        // of 0.5 gives 4 - 1 - 0.5 = 2.5.
        var bodyScale = Slots - 1 - _centerImageScaleOffset + _reverseScaleOffset;
        foreach (var top in _noteTopObjectList) SetHeight(top, _noteHeight - _topImageSize);
        foreach (var body in _noteCenterObjectList) Place(body, _bottomImageSize, bodyScale);

        Place(_frontPressObject, 0, _isReverse ? 1 : 0);
        // The lit body starts at nothing in the normal style, where it grows, and at full length
        // in the reverse style, where it is used up.
        Place(_frontPressBodyObject, _bottomImageSize, _isReverse ? bodyScale : 0);
        _frontPressObject.SetActive(false);
        _frontPressBodyObject.SetActive(false);
        _pressBottom.Node.SetActive(false);
    }

    /// <summary>Sets the marker on its way, and gives how far it has to stay above a finger that came down very low.</summary>
    private float BeginPress()
    {
        Place(_frontPressObject, LowestMarker, 1);
        SetHeight(_frontPressBodyObject, _frontPressBottomImageSize);
        _frontPressObject.SetActive(true);
        _frontPressBodyObject.SetActive(true);
        _pressBottom.Node.SetActive(true);
        // An earlier spin is stopped first, or two routines would drive the same picture.
        StopRoutine(_noteEffectCor);
        _noteEffectCor = StartRoutine(
            NoteEffectSpriteAnimation(_frontNoteEffectImage, _frontNoteEffectSprites, _frontNoteEffectFrameTimes));

        // With the hold's foot at 0, a finger at 0.5 and an InputOffset of 0.2, this is 0.8 - 0.3
        // = 0.5, which lifts the marker to exactly 0.8. For a higher finger it is 0.
        var markerOffset = MathF.Max(0, _noteGroup.Position.Y + LowestMarker - (_touchPos.Y - InputOffset));
        // The dots are raised by the same offset as the marker, so that a lifted marker does not
        // meet them early.
        UpdateCenterDot(_touchOffSetPosY + PressOffset + markerOffset);
        if (!_isReverse) return markerOffset;

        // Only the reverse style swaps its pictures at the press: the normal ones fade out in 0.1
        // s over the lit set, and are switched off once they can't be seen.
        _successTween = Tween.Value(1, 0, 0.1f, alpha => SetAlpha(_successInactiveRendererList, alpha))
            .OnComplete(() => Show(_successInactiveList, false)).Link(this);
        Show(_successActiveList, true);
        return markerOffset;
    }

    /// <summary>Keeps the marker under the finger; true once the top of the hold has come down to it.</summary>
    private bool FollowFinger(float markerOffset)
    {
        // This is the finger's height within the hold. It grows as the hold comes down, even if
        // the finger rests.
        var finger = _touchPos.Y + markerOffset - _noteGroup.Position.Y;
        // The test is on the marker's upper edge, not on the finger, so the hold is full when the
        // cap reaches its top.
        if (finger + PressOffset > _noteHeight)
        {
            if (!_isReverse) SetHeight(_frontPressObject, _noteHeight - _frontPressTopImageSize);
            Place(_frontPressBodyObject, _frontPressBottomImageSize, 0);
            return true;
        }

        if (finger - InputOffset > LowestMarker) MoveMarker(finger - InputOffset);
        return false;
    }

    private void MoveMarker(float height)
    {
        var marker = height + (_isReverse ? _reverseOffset : 0);
        SetHeight(_frontPressObject, marker);
        // Dots are compared by their place in the world, because the marker and the dots have
        // different parents.
        ReleaseDots(below: _frontPressObject.Position.Y);

        var full = _reverseScaleOffset + Slots - 1 - CapOverlap(_frontPressTopImageSize + _frontPressBottomImageSize);
        var climbed = height - _frontPressBottomImageSize + (_isReverse ? _reverseScaleOffset + _reverserPressScaleOffset : 0);
        // The climb above the bottom cap becomes a stretch between 0 and full. With a cap of 0.5,
        // a base height of 1 and a full stretch of 2, a height of 3 climbs 2.5 and is held to 2.
        var held = MathF.Min(MathF.Max(climbed, 0) / _baseNoteHeight, full);
        // The normal body grows by what is held. The reverse body keeps its full length until the
        // marker has passed the cap, then starts at the marker and has only the rest left.
        if (!_isReverse) SetStretch(_frontPressBodyObject, held);
        else if (marker <= _frontPressTopImageSize) Place(_frontPressBodyObject, _frontPressTopImageSize, held < full ? full : 0);
        else Place(_frontPressBodyObject, marker, full - held);
    }

    private void FlashDot()
    {
        // A flash that is still running is cut short, so that each one starts from its first
        // picture.
        StopRoutine(_dotEffectCor);
        _dotEffectCor = StartRoutine(
            DotEffectSpriteAnimation(_frontDotEffectImage, _frontDotEffectSprites, _frontDotEffectFrameTimes));
        // The sparks rise from where the ring is drawn, InputOffset above the marker's foot, and
        // are left out once the hold has ended.
        if (!_longEnd) EmitSparks(4, _frontPressObject.LocalPosition.Y + InputOffset);
    }

    private void ReleaseDots(float below)
    {
        foreach (var info in _centerDotList)
        {
            // Entries without a dot are skipped. Clearing DotWrapper after the release keeps a dot
            // from being given back twice while its entry stays in the list.
            if (info.DotWrapper is not { } dot || dot.Value.Node.Position.Y > below) continue;

            dot.Release();
            info.DotWrapper = null;
        }
    }

    private void ClearDots()
    {
        // The dots are released before the list is emptied, as the list is the only way to find
        // them.
        ReleaseDots(below: float.MaxValue);
        _centerDotList.Clear();
    }

    private void StopEffect(Routine? effect, SpriteRenderer picture)
    {
        StopRoutine(effect);
        // A stopped routine does not reach its own clean-up, so the picture is switched off here.
        picture.Enabled = false;
    }

    /// <summary>
    /// Six pictures with four times give the first four; fewer pictures than times are left as they
    /// are.
    /// </summary>
    private static Sprite?[] Timed(Sprite?[] sprites, float[] times) =>
        sprites.Length <= times.Length ? sprites : sprites[..times.Length];

    private static void Show(Node[] nodes, bool shown)
    {
        foreach (var node in nodes) node.SetActive(shown);
    }
}
