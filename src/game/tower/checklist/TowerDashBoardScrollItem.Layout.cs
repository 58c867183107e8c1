/*
 * Lays out one row of the floor checklist and keeps the sprites and colours that its states are
 * told apart by. From left to right come the object's picture, its name with a detail line below,
 * a state mark and a button. Several nodes share a place and stand for different states, so the
 * code that fills the row has to switch between them; the layout itself hides none of them. Some
 * nodes are bound twice, once for each kind of access.
 */
namespace Ruvo;

public sealed partial class TowerDashBoardScrollItem
{
    /// <summary>
    /// Texts start 14 past the picture, which ends at 10 + 92 = 102. The name then ends at 116 +
    /// 244 = 360, just before the state mark at 624 - 198 - 60 = 366.
    /// </summary>
    private const float NameAboveDetail = 20, TextLeft = 116;

    private readonly Sprite? _readyBtnSprite = Art.Of(Tone.Violet), _immdiateBtnSprite = Art.Of(Tone.Coral);
    private readonly Sprite? _completeBtnSprite = Art.Of(Tone.Slate);
    private readonly Sprite? _readySpirteBgSprite = Art.At("TowerPanel/Panel/Row");
    private readonly Sprite? _recipeBgSprite = Art.At("TowerPanel/Panel/PrizeRow");
    private readonly Sprite? _completeBgSprite = Art.At("TowerPanel/Panel/DoneRow");
    private readonly Sprite? _timerIconSprite = Art.At("TowerPanel/Panel/Dial"), _readyIconsprite = Art.Of(Icon.Hammer);
    private readonly Color _blueOutColor = Color.Hex(0x3a2a94), _blueGrayOutColor = Color.Hex(0x322a57);
    private readonly Color _orangeOutColor = Color.Hex(0xb53438), _grayOutColor = Color.Hex(0x2a3550);
    private readonly Color _normalColor = Color.White, _waitColor = Color.Hex(0x929292);

    /// <summary>
    /// _uiGroup is the same node as _bgStateImg, so hiding it hides the whole row with its
    /// background.
    /// </summary>
    private Node _uiGroup = null!, _clockRt = null!, _progressClockRt = null!, _completeBtn = null!, _blockObj = null!;
    /// <summary>
    /// Cost and remaining time lie on the same line at the same left edge, so showing both would
    /// print one over the other.
    /// </summary>
    private Node _costGroup = null!, _remaindTimeGroup = null!;
    private Image _bgStateImg = null!, _iconStateImg = null!, _buttnonImg = null!, _remindTimeImg = null!, _objectImg = null!;
    private CommonText _itemName = null!, _costTxt = null!, _remaindTimeTxt = null!, _btnTxt = null!;
    /// <summary>
    /// The outline belongs to the caption behind _btnTxt, which lets its colour follow the button's
    /// sprite.
    /// </summary>
    private Text _btnOutline = null!;
    private Skeleton _btnSpine = null!, _recipeSpine = null!;

    /// <summary>
    /// The width fits the list's 624, and the height has to match the cell height that the scroll
    /// controller reports.
    /// </summary>
    public static Node Build() => Kit.Make<TowerDashBoardScrollItem>(row => [row.Layout()]).Sized(624, 101);

    /// <summary>
    /// The order of the children is the order of drawing. The blocker comes last so that it lies
    /// over the button and takes its taps while active; at 180 by 90 it reaches 2 past the button's
    /// 176 by 78 at each side and 6 above and below. The state group stacks the icon, the clock
    /// hand, the prize and the done mark in one square of 60.
    /// </summary>
    private Node Layout() => Kit.Picture(_readySpirteBgSprite).Fill().Bind(out _uiGroup).Bind(out _bgStateImg).With(
        Kit.Picture("TowerPanel/Panel/Niche").Sized(92, 81).Left(10).Set<Image>(niche => niche.PatternScale = 0.6f)
            .With(Kit.Picture(Icon.Hammer, 66).Wide(76).Bind(out _objectImg)),
        Kit.Label(26, Palette.Cream).Aligned(Alignment.Left).Wide(244).Left(TextLeft).Bind(out _itemName),
        Kit.Amount(GoodsType.Ticket, out _costTxt, Palette.Lilac, 26).Left(TextLeft).Y(-20).Bind(out _costGroup),
        Kit.Group("Time",
            Kit.Gauge(out _remindTimeImg, 210, 28).Left(20)
                .With(Kit.Number(20, Palette.Cream).Outlined(2.5f).Bind(out _remaindTimeTxt)),
            BuildClock.Build(36, out _progressClockRt).Left()).Sized(230, 36).Left(TextLeft).Y(-20).Bind(out _remaindTimeGroup),
        Kit.Group("State",
            Kit.Picture(Icon.Hammer, 50).Bind(out _iconStateImg),
            BuildClock.Hand(50).Bind(out _clockRt),
            Skeleton.Create(TowerPanelRigs.Prize).Node.Bind(out _recipeSpine),
            Kit.Picture(Icon.Done, 50).Bind(out _completeBtn)).Sized(60).Right(198),
        Kit.Button(Tone.Violet, OnComplteEvent,
                Kit.Caption(Tone.Violet, size: 25).Outlined(2).FillWidth(12).FillHeight(4).Bind(out _btnTxt)
                    .Bind(out _btnOutline),
                Skeleton.Create(TowerPanelRigs.Glimmer, loop: "Idle").Node.Bind(out _btnSpine))
            .Named("DashBoardBtn").Tagged("Tutorial").Sized(176, 78).Right(12).Bind(out _buttnonImg)
            .Set<Image>(face => face.PatternScale = 0.75f),
        Kit.Blocker().Sized(180, 90).Right(10).Bind(out _blockObj));
}
