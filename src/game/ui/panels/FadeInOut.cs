/*
 * Draws a curtain with one image by tweening its alpha. FadeIn and FadeOut both go through Fade,
 * which raises the flag behind IsFade and runs the start event, and finish in End, which runs the
 * end event and lowers the flag. OnCreate makes the latest curtain the one that Instance returns.
 */
namespace Ruvo;

/// <summary>The curtain of a scene. It starts closed; fades that overlap both run to their end.</summary>
public sealed class FadeInOut : CommonBehaviour
{
    private static FadeInOut? _instance;

    public float _fadeDurationTime = 2;
    public Color _defaultColor = Color.Black;
    public Ease _fadeEaseType = Ease.Linear;
    public EventDelegateList _fadeInStart = new(), _fadeInEnd = new(), _fadeOutStart = new(), _fadeOutEnd = new();

    private Image _fadeImage = null!;
    private bool _isFade;

    /// <summary>The current scene's fade.</summary>
    public static FadeInOut Instance => _instance!;

    public bool IsFade => _isFade;

    public static Node Build(Action fadedOut) => Kit.Screen<FadeInOut>(Depth.Fade, fade =>
    {
        (fade._fadeDurationTime, fade._defaultColor) = (0.3f, Palette.Abyss);
        fade._fadeOutEnd.Add(fadedOut);
        return [Kit.Blocker().Named("Curtain").Bind(out fade._fadeImage)];
    });

    /// <summary>
    /// Alpha falls from 1 to 0 and the image is then switched off, whereas FadeOut leaves it on to
    /// cover the scene.
    /// </summary>
    public void FadeIn() => Fade(1, 0, _fadeInStart).OnComplete(ForceFadeIn);

    public void FadeOut() => Fade(0, 1, _fadeOutStart).OnComplete(() => End(_fadeOutEnd));

    /// <summary>Opens the curtain at once. A fade that is running goes on unseen.</summary>
    public void ForceFadeIn()
    {
        _fadeImage.Enabled = false;
        End(_fadeInEnd);
    }

    protected override void OnCreate()
    {
        _instance = this;
        _fadeImage.Color = _defaultColor;
    }

    private Tween Fade(float from, float to, EventDelegateList started)
    {
        // Set at the call itself, while the image and the start event wait until the tween starts.
        _isFade = true;
        return _fadeImage.TweenAlpha(to, _fadeDurationTime).From(from).Ease(_fadeEaseType).OnStart(() =>
        {
            _fadeImage.Enabled = true;
            started.Execute();
        });
    }

    private void End(EventDelegateList ended)
    {
        // Runs before the flag falls, so listeners still read IsFade as true.
        ended.Execute();
        _isFade = false;
    }
}
