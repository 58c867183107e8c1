/*
 * Shows a note skin's pictures by turns in two stacked images, so that one can take its next
 * picture while it is transparent. Show fills the list and puts up the first picture; Play, called
 * after it, runs an endless tween sequence over both images. Release stops the sequence and
 * empties list and images, and Build ends with it so that a new preview draws nothing.
 */
namespace Ruvo;

/// <summary>Cross-fades through the pictures of a note skin: one image walks the even ones, another the odd.</summary>
public sealed class NoteSkinPreview : CommonBehaviour
{
    private readonly float _fadeTime = 1, _waitTime = 1;
    private readonly List<Sprite?> _useIconSprites = [];

    private Image _noteSkinImg = null!, _noteSkinImgSecond = null!;
    private Tween? _previewSequence;

    public static Node Build(float side) => Kit.Make<NoteSkinPreview>(preview =>
    [
        Kit.Picture((Sprite?)null, side).Named("Even").Fill().Bind(out preview._noteSkinImg),
        Kit.Picture((Sprite?)null, side).Named("Odd").Fill().Bind(out preview._noteSkinImgSecond),
    ]).Sized(side).Set<NoteSkinPreview>(preview => preview.Release());

    /// <summary>Takes the pictures and shows the first.</summary>
    public void Show(IEnumerable<Sprite?> sprites)
    {
        Release();
        _useIconSprites.AddRange(sprites);
        Put(_noteSkinImg, 0);
    }

    /// <summary>A lone picture just stays.</summary>
    public void Play()
    {
        if (_useIconSprites.Count < 2) return;

        Rewind();
        int first = 0, second = 1;
        Put(_noteSkinImg, first);
        Put(_noteSkinImgSecond, second);
        // One loop waits 1 s, fades even out and odd in, waits 1 s, then fades odd out and even
        // in. An image changes its picture when its own fade-out is complete, so the change is not
        // seen.
        _previewSequence = Tween.Sequence()
            .AppendInterval(_waitTime)
            .Append(FadeOut(_noteSkinImg).OnComplete(() => Put(_noteSkinImg, first = After(first))))
            .Join(FadeIn(_noteSkinImgSecond))
            .AppendInterval(_waitTime)
            .Append(FadeOut(_noteSkinImgSecond).OnComplete(() => Put(_noteSkinImgSecond, second = After(second))))
            .Join(FadeIn(_noteSkinImg))
            .Loops(Tween.Endless)
            .Link(this);
    }

    public void Release()
    {
        Rewind();
        _useIconSprites.Clear();
        Put(_noteSkinImg, 0);
        Put(_noteSkinImgSecond, 1);
    }

    private static Tween Fade(Image image, float from, float to, float seconds) =>
        Tween.Progress(seconds, share => image.Alpha = float.Lerp(from, to, share));

    private Tween FadeOut(Image image) => Fade(image, 1, 0, _fadeTime * 0.5f);

    private Tween FadeIn(Image image) => Fade(image, 0, 1, _fadeTime / 3);

    /// <summary>
    /// Steps by two and wraps to the first index of the same parity: five pictures give 0, 2, 4, 0
    /// and 1, 3, 1. With two pictures each image keeps its own.
    /// </summary>
    private int After(int index) => index + 2 < _useIconSprites.Count ? index + 2 : index % 2;

    private void Rewind()
    {
        _previewSequence?.Kill();
        (_noteSkinImg.Alpha, _noteSkinImgSecond.Alpha) = (1, 0);
    }

    // An image without a sprite would draw a plain square.
    private void Put(Image image, int index)
    {
        // An index past the end gives null, as on an emptied list, and so switches the image off.
        image.Sprite = _useIconSprites.ElementAtOrDefault(index);
        image.Enabled = image.Sprite is not null;
    }
}
