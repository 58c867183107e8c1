/*
 * Drives one paused typing tween from button handlers; OnClickInit must have built it before the
 * start button has anything to play.
 */
namespace Ruvo;

/// <summary>A developer's panel that types a text forwards and backwards, to try the tweens out.</summary>
public sealed class TweenTest : Component
{
    private const string Sample = "Every note you hit is a note you play, so the song is yours from the first bar to the last.";

    private static readonly Color Red = new(1, 0, 0);

    public Text _text = null!;

    private Tween? _typing;
    private bool _hasPlayed;

    public void OnClickStart()
    {
        if (_hasPlayed)
            _typing?.Reverse();
        else
            _typing?.Play();
        // Only OnClickInit lowers this again, so until then each further click reverses the
        // typing.
        _hasPlayed = true;
    }

    public void OnClickClear()
    {
        Tween.CompleteAll();
        Tween.KillAll();
    }

    public void OnClickInit()
    {
        // The former tween goes first, or two could write to the same text.
        _typing?.Kill();
        (_text.Value, _text.Color, _hasPlayed) = ("", Color.Black, false);
        _typing = _text.TweenText(Sample, 5).Ease(Ease.Linear).Keep().Pause();
    }

    public IEnumerator RedAfterTyping()
    {
        // Waits on the tween held at this moment.
        yield return _typing;
        _text.TweenColor(Red, 1).From(Color.White).Delay(0.2f);
    }

    protected override void OnStart() => OnClickInit();
}
