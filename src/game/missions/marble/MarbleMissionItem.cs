/*
 * Shows one square of the board: its tile, its reward or dice icon, and its portal or weathervane.
 * SetItem is the single way in for new contents; it clears the square through Init, then sets
 * icons, skin and looping animation from the event type. OnCreate fills the square from the info
 * table, and the board later calls SetItem again with the saved records. The piece calls Play and
 * PointTowards as it moves.
 */
namespace Ruvo;

/// <summary>The animations of a square, by name.</summary>
public enum MarbleBoardAniState { Idle, Bounce, Potal_Idle, Potal_Bounce, Potal_In, Potal_Out }

/// <summary>The animations of the dice; a roll's name ends in its face.</summary>
public enum MarbleDiceAniState { Idle, roll }

/// <summary>The skins of a weathervane, which points to the side of the board that the piece is on.</summary>
public enum MarbleDirectionSkinName { Crossroad_Right, Crossroad_left }

/// <summary>One square of the marble board.</summary>
public sealed class MarbleMissionItem : CommonBehaviour
{
    private const RewardType FirstPlayItem = RewardType.SuperRecoveryPotion;

    /// <summary>
    /// The first enum value has no picture, so the sprite for value n sits at n - 1. This holds
    /// only while RewardType counts up from 0 without gaps.
    /// </summary>
    private readonly Sprite?[] _rewardSprites = [.. Enum.GetValues<RewardType>().Skip(1).Select(Art.Of)];

    private int _marbleIndex, _rewardValue;
    private MarbleEventType _eventType;
    private RewardType _rewardType;
    private bool _isComplete;

    private Skeleton _spine = null!;
    private Node _rewardIcon = null!, _diceIcon = null!, _shadow = null!;
    private Image _rewardImage = null!;
    private CommonText _amount = null!;

    public int MarbleIndex => _marbleIndex;

    public MarbleEventType EventType => _eventType;

    public RewardType MarbleRewardType => _rewardType;

    public int RewardValue => _rewardValue;

    public Node Rect => Node;

    public static Node Build(int index) => Kit.Make<MarbleMissionItem>(square =>
    {
        // The index is set before anything else, since OnCreate looks up the square's row by it
        // and SetItem picks the start skin by it.
        square._marbleIndex = index;
        // The icons hang on the skeleton's icon bone, so they bob, bounce and fade with its
        // animations. _rewardImage and _rewardIcon are the same picture, one for its sprite and
        // one for its visibility.
        var icons = Kit.Group("Icons",
            Kit.Picture((Sprite?)null, 62).Y(18).Bind(out square._rewardImage).Bind(out square._rewardIcon),
            Kit.Picture(Icon.Dice, 68).Y(14).Bind(out square._diceIcon));
        return
        [
            Skeleton.Create(MarbleRigs.Square).Bind("icon", icons).Node.Bind(out square._spine),
            Kit.Plate(Surface.Circle, 50, 12).Tinted(Palette.Ink.WithAlpha(0.16f)).Y(-11).Bind(out square._shadow),
            icons,
            Kit.Number(21, Palette.Ink).Wide(84).Y(-27).Bind(out square._amount),
        ];
    }).Named($"Square{index}");

    /// <summary>
    /// Hides the icons of every kind, because SetMarleIcon touches only those of the type it is
    /// given. Without this a reward square that became a dice square would show both.
    /// </summary>
    public void Init()
    {
        (_eventType, _rewardType, _rewardValue, _isComplete) = (MarbleEventType.None, RewardType.None, 0, false);
        _rewardImage.Sprite = null;
        CommonUtility.SetActive([_rewardIcon, _amount.Node, _diceIcon, _shadow], false);
    }

    public void SetItem(MarbleEventType eventType, RewardType rewardType, int rewardValue, bool isComplete)
    {
        Init();
        (_eventType, _rewardType, _rewardValue, _isComplete) = (eventType, rewardType, rewardValue, isComplete);
        // The picture and amount are set for a completed reward too, but the next line keeps them
        // hidden.
        if (eventType == MarbleEventType.Reward) (_rewardImage.Sprite, _amount.text) = (GetRewardSprite(), $"x{rewardValue}");
        SetMarleIcon(eventType, !_isComplete);

        _spine.Initialize();
        // A vane's skin follows the piece's saved square, not its own index. Other squares use the
        // event type's name as the skin, so those names must exist in MarbleRigs.SquareRig; square
        // 0 has the start skin instead.
        if (eventType == MarbleEventType.Direction) PointTowards(DataManager.MissionInfo.CurMarbleIndex);
        else _spine.SetSkin(_marbleIndex == 0 ? MarbleRigs.StartSkin : eventType.ToString());

        // A completed portal idles like a plain tile, with its swirl hidden.
        bool isOpenPortal = eventType == MarbleEventType.Portal && !_isComplete;
        SetBoardAnimation(isOpenPortal ? MarbleBoardAniState.Potal_Idle : MarbleBoardAniState.Idle, isLoop: true);
    }

    /// <summary>
    /// Event types without an icon fall through and change nothing.
    /// </summary>
    public void SetMarleIcon(MarbleEventType eventType, bool flag)
    {
        if (eventType == MarbleEventType.Reward) CommonUtility.SetActive([_rewardIcon, _amount.Node, _shadow], flag);
        else if (eventType == MarbleEventType.Dice) CommonUtility.SetActive([_diceIcon, _shadow], flag);
    }

    public void SetBoardAnimation(MarbleBoardAniState state, bool isLoop, bool isRevers = false, Action? onComplete = null) =>
        SpineUtility.SetAnimation(_spine, 0, state.ToString(), isLoop, isRevers: isRevers, complete: onComplete);

    public void AddBoardAnimation(MarbleBoardAniState state, bool isLoop, bool isTrack = false) =>
        SpineUtility.AddAnimation(_spine, 1, state.ToString(), isLoop, isTrack: isTrack);

    /// <summary>Plays an animation once, and then loops another.</summary>
    public void Play(MarbleBoardAniState once, MarbleBoardAniState then = MarbleBoardAniState.Idle, Action? onComplete = null)
    {
        // The callback belongs to the animation played once; the loop that follows reports
        // nothing.
        SetBoardAnimation(once, isLoop: false, onComplete: onComplete);
        AddBoardAnimation(then, isLoop: true);
    }

    public void SetDicretionSkin(MarbleDirectionSkinName skinName) => _spine.SetSkin(skinName.ToString());

    /// <summary>
    /// Squares 0 to 6 and 19 to 23 give the right-hand skin, 7 to 18 the left-hand one.
    /// </summary>
    public void PointTowards(int square) => SetDicretionSkin(MarbleMissionController.IsArrowRight(square)
        ? MarbleDirectionSkinName.Crossroad_Right
        : MarbleDirectionSkinName.Crossroad_left);

    /// <summary>The four challenge items share the first one's picture.</summary>
    public Sprite? GetRewardSprite() => _rewardSprites.ElementAtOrDefault(
        (int)(_rewardType is >= FirstPlayItem and <= RewardType.EnduranceItem ? FirstPlayItem : _rewardType) - 1);

    // Until the board opens there are no records, and a square shows what it will hold.
    protected override void OnCreate()
    {
        // A square without a row in the table stays as built until the board fills it.
        if (MarbleMissionInfoUtility.GetMarbleMissionInfoData(_marbleIndex) is { } row)
            SetItem((MarbleEventType)row.MarbleEventType, (RewardType)row.RewardType, row.RewardValue, isComplete: false);
    }
}
