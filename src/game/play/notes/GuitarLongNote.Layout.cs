/*
 * Builds the pictures of a hold from a skin and sorts them into the lists that the other methods
 * show, hide and fade as groups. Build runs Layout once for a new note; Layout first settles the
 * style, then makes the pictures, then fills the lists. The style decides which pictures are made
 * and which list the marker's pieces join. A picture may be in several lists, so a change to one
 * list has to be checked against the methods that use the others.
 */
namespace Ruvo;

public sealed partial class GuitarLongNote
{
    private readonly float _topImageSize = NoteSkin.Cap, _bottomImageSize = NoteSkin.Cap;
    private readonly float _frontPressTopImageSize = NoteSkin.Cap, _frontPressBottomImageSize = NoteSkin.Cap;
    /// <summary>
    /// On success the hold fades to an alpha of 0.2 within 0.2 s, and is not hidden by that fade.
    /// </summary>
    private readonly float _successFadeTime = 0.2f, _fadeValue = 0.2f;
    private readonly float _scorePointerOffsetY = 0.5f;
    private readonly float _reverseOffset = 0, _reverseScaleOffset = 0, _reverserPressScaleOffset = 0;
    private readonly int _createCenterDotCount = 5;
    /// <summary>
    /// One time per picture: the spin takes 4 x 0.05 = 0.2 s a turn, and the ring below 6 x 0.03 =
    /// 0.18 s. Pictures beyond the number of times are cut off by Timed.
    /// </summary>
    private readonly float[] _frontNoteEffectFrameTimes = [0.05f, 0.05f, 0.05f, 0.05f];
    private readonly float[] _frontDotEffectFrameTimes = [0.03f, 0.03f, 0.03f, 0.03f, 0.03f, 0.03f];

    private bool _isReverse;
    private Node[] _noteTopObjectList = [], _noteCenterObjectList = [];
    private Node[] _successActiveList = [], _successInactiveList = [], _touchInactiveList = [];
    private SpriteRenderer[] _successInactiveRendererList = [], _successFadeRendererList = [];
    private Sprite?[] _baseCenterDotSprites = [], _frontNoteEffectSprites = [], _frontDotEffectSprites = [];
    private float[] _dotXArray = [];
    private Node _frontPressObject = null!, _frontPressBodyObject = null!, _scorePointer = null!;
    private Node _baseCenterDot = null!, _baseCenterDotPoolParent = null!, _centerDotParent = null!;
    private SpriteRenderer _frontNoteEffectImage = null!, _frontDotEffectImage = null!, _baseStart = null!;
    private SpriteRenderer _baseTop_Normal = null!, _baseCenter_Normal = null!, _baseBottom_Normal = null!;
    private SpriteRenderer _baseTop_Success = null!, _baseCenter_Success = null!, _baseBottom_Success = null!;
    private SpriteRenderer _pressTop = null!, _pressCenter = null!, _pressBottom = null!;
    private Tween? _successTween;

    public static Node Build(NoteSkin skin) => Kit.Make<GuitarLongNote>(note => note.Layout(skin));

    private IEnumerable<Node> Layout(NoteSkin skin)
    {
        // This comes first, because the choice of sprites and of lists below depends on it.
        _isReverse = skin.BurnsDown;
        (_baseCenterDotSprites, _dotXArray) = ([skin["Dot0"], skin["Dot1"]], [-skin.DotSway, skin.DotSway]);
        (_frontNoteEffectSprites, _frontDotEffectSprites) = (NoteSkin.Frames("Spin", 4), NoteSkin.Frames("Ring", 6));

        // What burns down leaves a faint trace of itself, under the lit cap that it burns towards.
        var (trace, faint) = _isReverse ? ("Hold", Color.White.WithAlpha(0.25f)) : ("Lit", Color.White);
        // The fields are assigned while the arguments are evaluated, so the lists below can be
        // filled only after this call.
        var frame = Frame([],
            _baseBottom_Normal = Picture(skin["HoldBottom"]),
            _baseCenter_Normal = Picture(skin["HoldBody"]),
            _baseTop_Normal = Picture(skin["HoldTop"]),
            _baseStart = Picture(skin["Head"], 1),
            _baseBottom_Success = Picture(skin[trace + "Bottom"]),
            _baseCenter_Success = Picture(skin[trace + "Body"]),
            _baseTop_Success = Picture(skin["LitTop"]),
            _pressBottom = Picture(_isReverse ? null : skin["LitBottom"]),
            _frontPressBodyObject = _pressCenter = Picture(skin["LitBody"]),
            _centerDotParent = new Node("Dots"),
            _baseCenterDotPoolParent = new Node("SpareDots").With(_baseCenterDot = Picture(skin["Dot0"])),
            _frontPressObject = new Node("Marker").With(
                _pressTop = _isReverse ? Picture(skin["LitBottom"], -NoteSkin.Cap) : Picture(skin["LitTop"]),
                _frontNoteEffectImage = Light(skin.Light.WithAlpha(0.55f), InputOffset),
                _frontDotEffectImage = Light(Color.White, InputOffset)),
            _scorePointer = new Node("Score"));
        // In the normal style the tint is plain white and changes nothing. The lit top is left
        // out, so it keeps its full strength in both styles.
        _baseBottom_Success.Tint = _baseCenter_Success.Tint = faint;

        // Shape moves the tops and stretches the bodies, normal and lit alike, so that both sets
        // cover the same length.
        _noteTopObjectList = [_baseTop_Normal, _baseTop_Success];
        _noteCenterObjectList = [_baseCenter_Normal, _baseCenter_Success];
        // Both names hold the same array, so a change to an element through one shows in the
        // other.
        _notes = _successInactiveRendererList = [_baseTop_Normal, _baseCenter_Normal, _baseBottom_Normal, _baseStart];
        _touchInactiveList = [_baseStart];
        _successActiveList = [_baseTop_Success, _baseCenter_Success, _baseBottom_Success];
        // The head is missing here though it is in the renderer list above: it fades with the
        // others when a press begins, but its node is not switched off with them.
        _successInactiveList = [_baseTop_Normal, _baseCenter_Normal, _baseBottom_Normal];
        _successFadeRendererList = [_baseTop_Success, _baseCenter_Success, _baseBottom_Success];
        // In the reverse style the marker's cap and body are part of what fades at the end. In the
        // normal style they are hidden on success, since the lit pictures take their place.
        if (_isReverse) _successFadeRendererList = [.. _successFadeRendererList, _pressTop, _pressCenter];
        else _successInactiveList = [.. _successInactiveList, _pressTop, _pressCenter, _pressBottom];
        return [.. frame, Sparks(skin.Sparks)];
    }
}
