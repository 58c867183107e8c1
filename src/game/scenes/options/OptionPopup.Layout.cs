/*
 * Lays out the options popup: a main page of rows and shortcuts, and the cloud, language and sound
 * pages, stacked in one clipped group. Each page gets a mover that knows where it goes when it
 * leaves, so changing pages means sliding one out and another in. The dimmed background and the
 * panel are built hidden, and the fields bound here are how the rest of the class reaches them.
 */
using static Ruvo.Kit;

namespace Ruvo;

public sealed partial class OptionPopup
{
    /// <summary>
    /// A row leaves 32 on either side of the popup. The shortcuts keep to the same width: 280 wide
    /// at -148 and 148, they span 576 with 16 between them.
    /// </summary>
    private const float Width = 640, RowWidth = 576;

    private readonly float _bgAlphaMaxValue = 0.7f;
    /// <summary>
    /// Position 0 is the picture for on and 1 for off. The main page is built with the one for off.
    /// </summary>
    private readonly Sprite?[] _autoSaveIconSprites = [OptionArt.Of("AutoSaveOn"), OptionArt.Of("AutoSaveOff")];

    private Image _bgImage = null!, _autoSaveIconImg = null!;
    private Node objMainUIGroup = null!, _noticeIcon = null!, _backBtnObj = null!;
    private DataSyncUI _dataSyncUI = null!;
    private LanguageChangeUI _languageChangeUI = null!;
    private SoundOptionUI _soundOptionUI = null!;
    private AppearDisappearMoveObject _mainMoveGroup = null!, _dataMoveGroup = null!;
    private AppearDisappearMoveObject _languageMoveGroup = null!, _soundMoveGroup = null!;
    private CommonText _curLanguageTxt = null!, _IDTxt = null!, _gameVersionTxt = null!;
    private Skeleton _localPushToggle = null!, _vibrateToggle = null!;

    // Below the other popups, because the daily reward opens from here.
    public static Node Build() => Screen<OptionPopup>(Depth.Popup + -10, popup =>
    [
        Dim().Bind(out popup._bgImage).Hidden(),
        Popup(Width, 880, Title("OPTION_TITLE"), popup.Close,
                Group("Pages",
                    Sliding(popup.MainPage(), -Width, out popup._mainMoveGroup),
                    Sliding(DataSyncUI.Build().Bind(out popup._dataSyncUI), Width, out popup._dataMoveGroup),
                    Sliding(LanguageChangeUI.Build().Bind(out popup._languageChangeUI), Width, out popup._languageMoveGroup),
                    Sliding(SoundOptionUI.Build().Bind(out popup._soundOptionUI), Width, out popup._soundMoveGroup))
                    .FillHeight(top: 64, bottom: 24).Clipped(),
                Button(Tone.Violet, Glyph.Back, popup.OnClickBack, 72).Top(-22).Left(-16).Bind(out popup._backBtnObj))
            .Y(-30).Bind(out popup.objMainUIGroup).Hidden(),
    ]);

    /// <summary>
    /// The page fills the group, and `away` is how far aside it goes: the main page leaves by 640
    /// to the left and the others by 640 to the right, so they pass each other in the same
    /// direction.
    /// </summary>
    private static Node Sliding(Node page, float away, out AppearDisappearMoveObject panel) => page.Fill()
        .Having(panel = new AppearDisappearMoveObject { _disAppearPosition = new(away, 0), _tweenType = Ease.OutQuad });

    /// <summary>
    /// An instance method, because it binds the popup's own fields as it builds. Five rows of 100
    /// with gaps of 12 make a column 548 high, starting 14 from the top, while the shortcuts stand
    /// 102 above the foot; a further row would take 112 of the space between.
    /// </summary>
    private Node MainPage() => Group("MainOptions",
        Column(12,
            Entry(Glyph.Bell, Palette.Coral, "OPTION_REMINDERS", OnClickLocalPushAllow,
                OptionSwitch.Build().X(214).Bind(out _localPushToggle)),
            Entry(Glyph.Vibrate, Palette.Coral, "OPTION_VIBRATION", OnClickVibrate,
                OptionSwitch.Build().X(214).Bind(out _vibrateToggle)),
            Entry(Glyph.Sound, Palette.Violet, "OPTION_SOUND", OnClickChangeVolume, Onward()),
            Entry(Glyph.Globe, Palette.Violet, "OPTION_LANGUAGE", OnClickChangeLanguage, Onward(),
                Label(25, Palette.Muted).Wide(190).Right(66).Aligned(Alignment.Right).Named("Current").Bind(out _curLanguageTxt)),
            Entry(Glyph.Cloud, Palette.Violet, "OPTION_CLOUD", OnClickDataSync, Onward(),
                Picture(_autoSaveIconSprites[1], 68).Right(68).Bind(out _autoSaveIconImg),
                Badge().Top(-6).Right(-8).Named("UnsyncedMark").Bind(out _noticeIcon)).Tagged("Tutorial")).Top(14),
        Shortcut(Picture(Icon.Calendar, 58), "OPTION_DAILY_REWARD", OnClickOpenDailyPop).X(-148).Named("DailyRewardButton"),
        Shortcut(Picture(Glyph.Mail, 50), "OPTION_CONTACT", OnClickBtn_CustomerCenter).X(148).Named("ContactButton"),
        Label(24, Palette.Muted).Wide(RowWidth).Bottom(48).Named("PlayerId").Bind(out _IDTxt),
        Label(22, Palette.Muted, FontWeight.Medium).Wide(RowWidth).Bottom(16).Named("Version").Bind(out _gameVersionTxt));

    /// <summary>
    /// The whole row takes the click, not just the switch or arrow in it. The key's text ends at 98
    /// + 216 = 314, and the current language, 190 wide and 66 from the right, starts at 320, so
    /// widening either makes them overlap.
    /// </summary>
    private static Node Entry(Glyph glyph, Color color, string key, Action click, params IEnumerable<Node> state) =>
        Box(RowWidth, 100, Palette.Sand, 26)
            .With(OptionArt.Emblem(glyph, color).Left(18))
            .With(Label(key, 30, Palette.Ink).Sized(216, 80).Left(98).Aligned(Alignment.Left))
            .With(state)
            .Pressable(click);

    private static Node Onward() => Picture(Glyph.Right, 38).Tinted(Palette.Muted).Right(20);

    private static Node Shortcut(Node picture, string key, Action click) => Button(Tone.Violet, click,
        picture.X(-92), Caption(Tone.Violet, key, 26).FillWidth(left: 86, right: 14).FillHeight(10)).Sized(280, 100).Bottom(102);
}
