/*
 * Shows the splash and moves on to the title by itself. OnStart fills in the texts and starts
 * ShowLogo, which fades the screen in, holds it, fades the graphics out and then loads the title
 * scene. Nothing here waits for loading or input; the timing rests on FadeTime and logoWaitTime
 * alone.
 */
namespace Ruvo;

/// <summary>The first scene: our mark, the version and a word about headphones.</summary>
[SceneInfo(SceneType.Logo, "Logo")]
public sealed class LogoScene() : SceneBase("Logo", SceneType.Logo)
{
    private const float logoWaitTime = 0.5f;

    private readonly List<Graphic> _fadeImgs = [];
    /// <summary>
    /// _descTxt and _fadeTxt are bound to the same label: one sets its text, the other fades it.
    /// </summary>
    private CommonText _VersionTxt = null!, _descTxt = null!, _fadeTxt = null!;

    [Asset("Scenes/Logo")]
    public static Node Build() => Kit.Scene<LogoScene>(scene =>
    [
        Kit.Fixtures(),
        Kit.Group("Splash",
            Kit.Wash(Palette.Abyss),
            Kit.Glow(760, 0.16f).Y(110).Bind(scene._fadeImgs),
            Kit.Picture("Title/Title/Emblem").Y(110).Bind(scene._fadeImgs),
            Kit.Picture(Glyph.Headphones, 64).Tinted(Palette.Lilac).Y(-220).Bind(scene._fadeImgs),
            Kit.Label(28, Palette.Lilac, FontWeight.Medium).Sized(560, 90).Y(-310).Bind(out scene._descTxt)
                .Bind(out scene._fadeTxt),
            Kit.Label(22, Palette.Muted).Named("Version").Bottom(36).Bind(out scene._VersionTxt).Bind(scene._fadeImgs))
                .AtDepth(Depth.Page),
    ]);

    public override void EscapeInput() { }

    protected override void OnStart()
    {
        base.OnStart();
        _VersionTxt.text = App.Version;
        _descTxt.RefreshFontData();
        _descTxt.Say("MSG_NOTICE_HEADPHONE");
        StartRoutine(ShowLogo());
    }

    private IEnumerator ShowLogo()
    {
        FadeInOut.Instance.FadeIn();
        yield return WaitSecond.Get(FadeTime);
        yield return WaitSecond.Get(logoWaitTime);

        // The headphone label is not in _fadeImgs and has to be appended, or it would stay
        // visible.
        foreach (var graphic in _fadeImgs.Append(_fadeTxt)) graphic.TweenAlpha(0, FadeTime);
        yield return WaitSecond.Get(FadeTime);

        // SceneLoad takes no argument, so the target has to be set before the call.
        SceneLoader.Instance._loadsceneType = SceneType.Title;
        SceneLoader.Instance.SceneLoad();
    }
}
