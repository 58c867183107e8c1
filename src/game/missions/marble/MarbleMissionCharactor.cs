/*
 * Moves the bird on the marble board with coroutines. A walk hops from square to square and a warp
 * goes through two portals; both save the landing square, then hand over to MarbleResult, or to
 * the board's EndTurn when that square is missing. The facing is kept in _isUpperPostion and
 * reaches the node only with the next animation call, so StandOn has to come before Rest. The
 * instrument of the current song decides which bird is shown.
 */
using static Ruvo.MarbleCharactorAniState;

namespace Ruvo;

/// <summary>The animations of the piece, by name.</summary>
public enum MarbleCharactorAniState { Idle, Intro, Portal_In, Portal_Out, Jump }

/// <summary>The piece on the marble board: Pip for a guitar song, Tilly for a piano song.</summary>
public sealed partial class MarbleMissionCharactor : CommonBehaviour
{
    private const int SquareCount = MarbleMissionController.SquareCount;

    /// <summary>
    /// Both birds are at hand from the start, so a change of instrument only swaps the data of the
    /// one skeleton.
    /// </summary>
    private readonly SkeletonData? _guitarSpineData = Assets.Load<SkeletonData>(MarbleRigs.GuitarPiece);
    private readonly SkeletonData? _pianoSpineData = Assets.Load<SkeletonData>(MarbleRigs.PianoPiece);

    private MarbleMissionController _board = null!;
    private Node _charRect = null!;
    private Skeleton _marbleCharactorSpine = null!;
    private MusicInfoCSVData? _musicInfo;
    private InstrumentType _instrumentType;
    private int _curMarbleIndex;
    private bool _isUpperPostion;

    private static MissionInfoData Missions => DataManager.MissionInfo;

    public static Node Build(MarbleMissionController board) => Kit.Make<MarbleMissionCharactor>(piece =>
    {
        (piece._board, piece._charRect) = (board, piece.Node);
        return [Skeleton.Create(MarbleRigs.GuitarPiece).Node.Y(-26).Bind(out piece._marbleCharactorSpine)];
    });

    /// <summary>
    /// StandOn goes first because Rest reads the facing it sets. With no song the bird keeps the
    /// data it has, which after Build is the guitar piece.
    /// </summary>
    public void InitCharacrotPostion()
    {
        StandOn(Missions.CurMarbleIndex);
        _musicInfo = MusicInfoUtility.GetMusicInfoData(Missions.MarbleMissionMusicIndex);
        if (_musicInfo is not null) SetCharactorType((InstrumentType)_musicInfo.instrumentType);
        Rest();
    }

    /// <param name="isGoal">The move goes on from the start square, which it has just reached.</param>
    public IEnumerator MoveCharactor(int from, int to, bool isGoal)
    {
        yield return null;
        for (int number = from; number <= to; number++)
        {
            // Squares end at 23, so a walk past them goes on as a nested one. From 23 to 26 the
            // piece hops to 23, then the nested walk takes it from 0 to 2 and runs PassStart on
            // square 0. The nested walk also saves and settles the landing, so this one must stop
            // here or that would happen twice.
            if (number == SquareCount)
            {
                yield return MoveCharactor(0, to - SquareCount, isGoal: true);
                yield break;
            }

            // A number with no square is passed over without a hop, and the steps left do not drop
            // for it.
            if (_board.GetMarbleMissionItem(number) is not { } square) continue;

            yield return HopTo(square);
            if (isGoal && number == 0) yield return PassStart(square, to);
        }

        Rest();
        SaveLanding(to);
        if (_board.GetMarbleMissionItem(to) is { } last) MarbleResult(last, isGoal: false, isWarp: false, null);
        else _board.EndTurn();
    }

    public IEnumerator WarpCharactor(int goalPoint)
    {
        // The portal is looked up while _curMarbleIndex still names the square being left; StandOn
        // changes it further down.
        var portal = _board.GetMarbleMissionItem(_curMarbleIndex);
        SaveLanding(goalPoint);
        yield return null;

        FXSound.UFODisappear.Play();
        portal?.Play(MarbleBoardAniState.Potal_In);
        // The names cross over: the square's Potal_In swallows the bird while the bird plays
        // Portal_Out, and at the goal they are the other way round.
        yield return Until(done => SetCharactorAnimation(Portal_Out, _isUpperPostion, isLoop: false, onCompleted: done));

        // Portal_Out ends with the bird scaled to nothing, so the move across the board is not
        // seen. Without a target, Rest brings the bird back into view before the turn ends.
        StandOn(goalPoint);
        if (_board.GetMarbleMissionItem(goalPoint) is not { } target)
        {
            Rest();
            _board.EndTurn();
            yield break;
        }

        FXSound.UFOAppear.Play();
        yield return Until(done => target.Play(MarbleBoardAniState.Potal_Out, onComplete: done));
        yield return Until(done => SetCharactorAnimation(Portal_In, _isUpperPostion, isLoop: false, onCompleted: done));

        Rest();
        // A warp to square 0 counts as reaching the goal and passes EndTurn along; any other goal
        // is marked as a warp, with no callback.
        MarbleResult(target, isGoal: goalPoint == 0, isWarp: goalPoint != 0, goalPoint == 0 ? _board.EndTurn : null);
    }

    /// <summary>Changes places with the other bird when the song is for the other instrument.</summary>
    public void ChangeCharactor()
    {
        _musicInfo = MusicInfoUtility.GetMusicInfoData(Missions.MarbleMissionMusicIndex);
        if (_musicInfo is null) return;

        var instrument = (InstrumentType)_musicInfo.instrumentType;
        if (instrument == _instrumentType)
        {
            Rest();
            return;
        }

        _instrumentType = instrument;
        // The old bird leaves by its Intro played backwards. The data is swapped only in the
        // callback, once it has gone, and the new bird then drops in and idles.
        SetCharactorAnimation(Intro, _isUpperPostion, isLoop: false, isRevers: true, () =>
        {
            SetCharactorType(instrument);
            SetCharactorAnimation(Intro, _isUpperPostion, isLoop: false);
            AddCharactorAnimation(Idle, _isUpperPostion, isLoop: true);
        });
    }

    /// <summary>
    /// Any instrument but CLASSIC_GUITAR gets the piano bird. No animation is started here, so
    /// callers follow with one.
    /// </summary>
    public void SetCharactorType(InstrumentType charType)
    {
        _instrumentType = charType;
        _marbleCharactorSpine.Data = charType == InstrumentType.CLASSIC_GUITAR ? _guitarSpineData : _pianoSpineData;
        _marbleCharactorSpine.Initialize();
    }

    /// <summary>
    /// The enum name is the animation name, so members must match the strings in
    /// MarbleRigs.PieceRig, spelling included.
    /// </summary>
    public void SetCharactorAnimation(
        MarbleCharactorAniState state, bool isUpper, bool isLoop, bool isRevers = false, Action? onCompleted = null)
    {
        SpineUtility.SetAnimation(_marbleCharactorSpine, 0, state.ToString(), isLoop, isRevers: isRevers, complete: onCompleted);
        Face(isUpper);
    }

    public void AddCharactorAnimation(
        MarbleCharactorAniState state, bool isUpper, bool isLoop, bool isRevers = false, Action? onCompleted = null)
    {
        SpineUtility.AddAnimation(_marbleCharactorSpine, 0, state.ToString(), isLoop, isRevers: isRevers, Complete: onCompleted);
        Face(isUpper);
    }

    /// <summary>Starts something, and waits for it to call back.</summary>
    private static IEnumerator Until(Action<Action> start)
    {
        // The start action runs at once, before the wait is returned, so a callback that comes
        // immediately still counts. The wait lasts until that callback is made.
        bool isDone = false;
        start(() => isDone = true);
        return Wait.Until(() => isDone);
    }

    private IEnumerator HopTo(MarbleMissionItem square)
    {
        _isUpperPostion = MarbleMissionController.IsUpperPosition(square.MarbleIndex);
        SetCharactorAnimation(Jump, _isUpperPostion, isLoop: false);
        // The tween over the ground lasts as long as the Jump animation, which lifts the bird, so
        // both land together.
        float seconds = SpineUtility.GetAnimationTime(_marbleCharactorSpine, nameof(Jump));
        yield return _charRect.TweenLocalPosition(square.Rect.LocalPosition, seconds).Ease(Ease.InOutSine);

        FXSound.SelectObj.Play();
        // The vanes turn at each hop, not just at the last. Landing on one vane makes all of them
        // bounce.
        _board.GetDirectionMissionItems().ForEach(vane => vane.PointTowards(square.MarbleIndex));
        if (square.EventType == MarbleEventType.Portal)
            square.Play(MarbleBoardAniState.Potal_Bounce, MarbleBoardAniState.Potal_Idle);
        else if (square.EventType == MarbleEventType.Direction) BounceVanes();
        else square.Play(MarbleBoardAniState.Bounce);
        _board.SetDiceSpotCount();
    }

    private void BounceVanes() => _board.GetDirectionMissionItems().ForEach(vane => vane.Play(MarbleBoardAniState.Bounce));

    /// <summary>
    /// Index and facing change even when the square is missing; only the position then stays as it
    /// was.
    /// </summary>
    private void StandOn(int square)
    {
        _curMarbleIndex = square;
        _isUpperPostion = MarbleMissionController.IsUpperPosition(square);
        if (_board.GetMarbleMissionItem(square) is { } item) _charRect.LocalPosition = item.Rect.LocalPosition;
    }

    private void Rest() => SetCharactorAnimation(Idle, _isUpperPostion, isLoop: true);

    /// <summary>
    /// Upper squares give a horizontal scale of 1; squares 3 to 8, walked from right to left, give
    /// -1 and so mirror the bird.
    /// </summary>
    private void Face(bool isUpper) => _charRect.LocalScale = new Vector2(isUpper ? 1 : -1, 1);
}
