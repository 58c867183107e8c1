/*
 * Keeps the sky and logo that outlive a change of scene, and switches them between start, title,
 * flight and closed. OnCreate paints the dark start colours and hides the logo; TitleFade brings
 * the logo up and blends the sky to the title colours. Both paint through the same gradient, and
 * ResetView is the common way back to a hidden, opaque logo.
 */
using static Ruvo.Engine.Color;

namespace Ruvo;

/// <summary>The sky behind the title and the lobby, with the title's logo. Both scenes share the one.</summary>
public sealed partial class DistantView : DontDestroyOnLoadObject<DistantView>
{
    private const int StartColors = 0, TitleColors = 1;
    private const float _changeTime = 0.5f;

    private static readonly AlphaKey[] _alphaKeys = [new(1, 0), new(1, 1)];

    /// <summary>The light of the sky from the horizon up, before the evening tint of the layout.</summary>
    private static readonly Color[][] _nextColor =
    [
        [FromBytes(93, 102, 84), FromBytes(87, 100, 75), FromBytes(43, 93, 89), FromBytes(53, 84, 102)],
        [FromBytes(233, 225, 210), FromBytes(218, 249, 190), FromBytes(108, 232, 223), FromBytes(132, 210, 255)],
    ];

    private Tween? _chageColorTween;
    private Sprite? _titleBISpr;

    public void TitleFade()
    {
        // This has to come first, because ending a flight hides the logo and its group, which the
        // next lines show again.
        if (_cloudProcess is not null) EndFlight();
        SetDefaultView();
        _uiMain.SetActive(true);
        OpenLogo();
        _uiPremiumObject.SetActive(false);
        (_bgCanvas.SortingLayer, _logoCanvas.SortingLayer) = (SortingLayer.BackGround, SortingLayer.Default);
        UpdateLogo();

        // The blend starts from the colours now in the gradient, so calling this again midway goes
        // on without a jump.
        var from = _gradient.EffectGradient.ColorKeys;
        _chageColorTween?.Kill();
        _chageColorTween = Tween.Progress(_changeTime, t => Paint(key => Lerp(from[key].Color, _nextColor[TitleColors][key], t)))
            .Ease(Ease.InOutQuad);
    }

    public void OpenLogo() => _uiLogoObject.SetActive(true);

    public void SetDefaultView() => _uiBgObject.SetActive(true);

    public void CloseBG()
    {
        // A quick player can leave the lobby while the clouds still rise.
        if (_cloudProcess is not null) EndFlight();
        _uiBgObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A second copy stops here, without painting or building a pool.
        if (Instance != this) return;

        Paint(key => _nextColor[StartColors][key]);
        SetDefaultView();
        // Building the pool now spares the first flight the cost of creating its clouds.
        BuildCloudPool();
        ResetView();
    }

    protected override void OnDestroy() => _chageColorTween?.Kill();

    private void Paint(Func<int, Color> colorOfKey)
    {
        var sky = _gradient.EffectGradient;
        // Only colours are replaced; key positions stay as laid out. The function is asked for
        // each index from 0 to 3.
        sky.SetKeys([.. sky.ColorKeys.Select((key, index) => key with { Color = colorOfKey(index) })], _alphaKeys);
        _gradient.RefreshGradient();
    }

    private void UpdateLogo()
    {
        // With no file name for the language, or no sprite under that name, the logo keeps the
        // picture it has.
        if (TitleBIInfoUtility.GetBIFileName(OptionDataManager.Instance.LanguageType) is not { Length: > 0 } file) return;

        _titleBISpr = ResourceLoad.Load<Sprite>("Textures/TitleLogo/" + file);
        _logoImg.Sprite = _titleBISpr ?? _logoImg.Sprite;
    }

    private void ResetView()
    {
        _uiMain.SetActive(false);
        _uiLogoObject.SetActive(false);
        _uiPremiumObject.SetActive(false);
        // The fade is killed before the alphas are restored, or its next update would pull them
        // down again.
        _logoFade?.Kill();
        _logoImg.Alpha = _premiumSpine.Alpha = 1;
    }
}
