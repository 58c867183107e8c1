/*
 * Builds the node tree of the play display and holds the references the rest of the class works
 * with. Build hands Screen a function that lists the parts, and the Bind and out arguments fill
 * the fields as each part is made. The score, gauge and item parts come from helper methods, some
 * of which need others' results: the armed icons are made first because two places use them.
 * Several parts share one spot on the screen, and the score and pick-up code decides which of them
 * is active.
 */
using static Ruvo.Kit;

namespace Ruvo.GameMode;

public sealed partial class InGamePlayUIManager
{
    /// <summary>
    /// The position in this array is the slot number. Icons, armed icons and item buttons are all
    /// made from it in this order, and SetChallengeItem fills the slots by the same index, so a
    /// change of order or length must be matched in the item table.
    /// </summary>
    private static readonly RewardType[] Items =
        [RewardType.SuperRecoveryPotion, RewardType.BombRemovalItem, RewardType.SlowdownItem, RewardType.EnduranceItem];

    private readonly List<ChallengeItem> _challengeItemList = [];
    private readonly Sprite?[] _challengeIconSprite = [.. Items.Select(Art.Of)];
    /// <summary>
    /// SetChallengeGauge swaps these two on the gauge; the green one is also what the gauge is
    /// built with.
    /// </summary>
    private readonly Sprite? _greenSprite = Art.Of(Surface.PillTeal), _redSprite = Art.Of(Surface.PillCoral);

    /// <summary>
    /// The fields from here on are null until Build has run, so Init and the methods that touch the
    /// display must come after it.
    /// </summary>
    private Node _clearModeScoreGroup = null!, _challengeModeScoreGroup = null!, _challengeInfoGroup = null!;
    private Node _challengeScoreGroup = null!, _challengeMissionModeScoreGroup = null!, _challengeGoalGroup = null!;
    private Node _challengeItemGroup = null!, _gameOverGroup = null!, _clearGroup = null!;
    private Node _angelWingIcon = null!, _angelWingGroup = null!;
    private Node _bonusGroup = null!, _bonusBoxGroup = null!, _materialBoxGroup = null!;
    private TextCountAnimation _scoreTextCountAnimation = null!, _challengeScoreTextCountAnimation = null!;
    private TextCountAnimation _challengeMissionScoreTextCountAnimation = null!, _bonusTextCountAnimation = null!;
    private TextCountAnimation _bonusBoxTextCountAnimation = null!, _materialBoxTextCountAnimation = null!;
    private CommonText _challengeMissionPointTxt = null!, _challengeGoalScore = null!, _challengeGoalScoreDesc = null!;
    private Skeleton _rankSpine = null!, _potionGaugeSpine = null!, _potionGaugeTwinkleSpine = null!;
    private Skeleton _gameoverSpine = null!, _clearSpine = null!, _angelWingSpine = null!;
    private ParticleEmitter _confetiParticle = null!, _bonusBGParticle = null!;
    private ParticleEmitter _bonusBoxBGParticle = null!, _materialBoxBGParticle = null!;
    private Image _bonusGoldIconImg = null!, _bonusBoxIconImg = null!, _materialBoxIconImg = null!;
    private Image _challengGauge = null!, _challengeActionGauge = null!;
    private ChallengeItemTooltip _challengeItemTootip = null!;

    /// <summary>
    /// How far down the screen the first row of a song reaches while it waits for the start. Any lane can hold it, so the
    /// band is left to the score alone, and what else the display shows at the start sits below it.
    /// </summary>
    public const float FirstRowDepth = 330;

    public static Node Build(GameModeSettingManager settings) => Screen<InGamePlayUIManager>(Depth.Page + 10, hud =>
    {
        hud._gameModeSettings = settings;
        // Each armed icon is needed twice, once in the row under the gauge and once by the item
        // button of its slot. Making them here, into an array, gives both places the same nodes.
        Node[] armed = [.. Items.Select(_ => ChallengeItem.BuildArmedIcon())];
        return
        [
            ParticleEmitter.Create(HudEffects.Confetti, playOnEnable: false).Node.Top(-20).Bind(out hud._confetiParticle),
            Group("ClearMode", ScoreFigures(out hud._scoreTextCountAnimation).Top(104)).Bind(out hud._clearModeScoreGroup),
            Group("ChallengeMode", hud.BuildGauge(), Row(6, armed).Left(20).Top(FirstRowDepth + 56), hud.BuildChallengeScore())
                .Bind(out hud._challengeModeScoreGroup),
            HudEffects.Stars().Top(66).Bind(out hud._rankSpine),
            Disc(76, Palette.Abyss.WithAlpha(0.45f)).Named("AngelWingIcon").Left(20).Top(FirstRowDepth).With(Picture(Icon.Wing, 58))
                .Bind(out hud._angelWingIcon),
            PickUp(GoodsType.Gold, out hud._bonusGoldIconImg, out hud._bonusTextCountAnimation, out hud._bonusBGParticle)
                .Bind(out hud._bonusGroup),
            PickUp(GoodsType.BonusBox, out hud._bonusBoxIconImg, out hud._bonusBoxTextCountAnimation, out hud._bonusBoxBGParticle)
                .Bind(out hud._bonusBoxGroup),
            PickUp(GoodsType.MaterialBox, out hud._materialBoxIconImg, out hud._materialBoxTextCountAnimation,
                out hud._materialBoxBGParticle).Bind(out hud._materialBoxGroup),
            hud.BuildItems(armed),
            Group("MissionClear", HudEffects.MissionClear().Top(190).Bind(out hud._clearSpine)).Bind(out hud._clearGroup),
            Group("GameOver", HudEffects.GameOver().Bind(out hud._gameoverSpine)).Bind(out hud._gameOverGroup),
            Group("AngelWing", HudEffects.AngelWing().Bind(out hud._angelWingSpine)).Bind(out hud._angelWingGroup),
        ];
    });

    // Cream tiles pass under the figures, hence the rim.
    private static Node ScoreFigures(out TextCountAnimation number, float size = 104) =>
        Number(size, Color.White).Named("Score").Outlined(4).Shadowed().Having(number = Ticker());

    /// <summary>A number that changes several times a second, so it jumps to each value with a short pulse.</summary>
    private static TextCountAnimation Ticker() =>
        new() { viewZero = true, _valueChangeAnimation = false, _animationTime = 0.12f, _scaleRate = 0.7f };

    /// <summary>
    /// The three counters are built at the same place in the upper right, so no two may be active
    /// together; ShowCounter sees to that. The icon, number and sparkles go out to separate fields
    /// because ShowPickUp and the setters drive them one by one.
    /// </summary>
    private static Node PickUp(GoodsType goods, out Image icon, out TextCountAnimation number, out ParticleEmitter sparkles) =>
        Box(156, 60, Palette.Abyss.WithAlpha(0.6f), 30).Named($"{goods}Counter").Right(20).Top(34).With(
            ParticleEmitter.Create(HudEffects.Sparkles, playOnEnable: false).Node.Left(34).Bind(out sparkles),
            Picture(goods, 56).Left(6).Bind(out icon),
            Number(32, Palette.Cream).Wide(80).Right(12).Having(number = Ticker()));

    /// <summary>
    /// Sits 8 below FirstRowDepth, at 338, and is 34 high, so it ends at 372, clear of the armed
    /// icons that start at 386. The pale bar is listed before the energy bar so that it lies behind
    /// it and shows only where it reaches further. The twinkle starts hidden until
    /// ShowPotionTwinkle turns it on.
    /// </summary>
    private Node BuildGauge() => Box(186, 34, Palette.Abyss.WithAlpha(0.75f), 17).Named("Energy").Left(56).Top(FirstRowDepth + 8).With(
        Rim(Palette.Lilac.WithAlpha(0.5f), 17),
        Bar(Art.Of(Surface.Round)).Tinted(Palette.Cream).Bind(out _challengeActionGauge),
        Bar(_greenSprite).Bind(out _challengGauge),
        Skeleton.Create("Skeletons/Hud/GaugeTwinkle").Node.Hidden().Bind(out _potionGaugeTwinkleSpine),
        Skeleton.Create("Skeletons/Hud/Flask").Node.Left(-8).Bind(out _potionGaugeSpine));

    /// <summary>
    /// Both bars get the same insets, 24 on the left and 4 on the right, so equal fill amounts end
    /// at the same point and the pale one can show the difference. They must be of the Filled type,
    /// since SetChallengeGauge and SetChallengeActionGauge move them through FillAmount alone.
    /// </summary>
    private static Node Bar(Sprite? sprite) => Picture(sprite).FillWidth(left: 24, right: 4).FillHeight(4)
        .Set<Image>(bar => (bar.Type, bar.PatternScale) = (ImageType.Filled, 13f / 32));

    /// <summary>
    /// Holds two versions of the challenge score at the same height, a plain one and one with the
    /// mission's target below it. ShowCenter picks between them by IsMissionPending and hides the
    /// whole group when something else has the top centre. The goal box covers the place of the
    /// target text, which works because InitScore leaves that text empty and SetScore hides the box
    /// before writing it.
    /// </summary>
    private Node BuildChallengeScore() => Group("Info",
        Group("Plain", ScoreFigures(out _challengeScoreTextCountAnimation).Top(104)).Bind(out _challengeScoreGroup),
        Group("Mission",
            ScoreFigures(out _challengeMissionScoreTextCountAnimation).Top(104),
            Number(40, Palette.Amber).Outlined().Top(226).Bind(out _challengeMissionPointTxt))
            .Bind(out _challengeMissionModeScoreGroup),
        Box(400, 76, Palette.Abyss.WithAlpha(0.7f), 38).Named("Goal").Top(250).With(
            Picture(Icon.Trophy, 56).Left(18),
            Label(26, Palette.Cream).Wide(180).Left(84).Aligned(Alignment.Left).Bind(out _challengeGoalScoreDesc),
            Number(42, Palette.Amber).Wide(110).Right(22).Bind(out _challengeGoalScore)).Bind(out _challengeGoalGroup))
        .Bind(out _challengeInfoGroup);

    /// <summary>
    /// Four slots are centred by (slot - 1.5) * 154, which puts them at -231, -77, 77 and 231;
    /// another number of items needs another offset than 1.5. Binding to the list adds the buttons
    /// in slot order, the order SetChallengeItem indexes them by. Init shows this panel in
    /// challenge mode and hides it otherwise.
    /// </summary>
    private Node BuildItems(Node[] armed) => Box(656, 236, Palette.Night.WithAlpha(0.92f), 32).Named("Items").Bottom(150)
        .Blocking()
        .With(Label("HUD_CHOOSE_ITEMS", 24, Palette.Lilac).FillWidth(24).Top(14))
        .With(Items.Select((item, slot) =>
            ChallengeItem.Build(armed[slot]).Named($"{item}").At((slot - 1.5f) * 154, -6).Bind(_challengeItemList)))
        .With(ChallengeItemTooltip.Build().Bind(out _challengeItemTootip))
        .Bind(out _challengeItemGroup);
}
