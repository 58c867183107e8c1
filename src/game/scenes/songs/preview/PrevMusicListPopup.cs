/*
 * Opens and closes the window that holds a room's song list. OpenPop activates the nodes, fits the
 * list to the window, loads the songs and then starts the opening tween. Close starts the closing
 * tween, and OnClosed shuts the list down and hides the popup once that has run. Both share
 * _transition, so that a new tween replaces one still under way.
 */
namespace Ruvo;

/// <summary>Lets the player listen to a room's songs before choosing it for the next floor.</summary>
public sealed class PrevMusicListPopup : PopUpBehaviour
{
    private readonly float _bgAlphaMaxValue = 0.8f;
    private readonly float _ctrRect = 340, _maskRect = 61;
    private Node? _canvasRect;
    private Image _bgImage = null!;
    private Node objMainUIGroup = null!;
    private PrevMusicListScrollController _prevMusicListScrollController = null!;
    private Tween? _transition;

    public static Node Build() => Kit.Screen<PrevMusicListPopup>(Depth.Window, popup =>
    [
        Kit.Dim().Bind(out popup._bgImage).Hidden(),
        Kit.Group("Window",
            SongSheet.Plate(),
            Kit.Picture(Glyph.Headphones, 52).Tinted(Palette.Amber).Top(134).Left(SongSheet.Margin + 8),
            Kit.Title("MUSIC_PREVIEW_TITLE").FillWidth(left: 104, right: 120).Top(134).Aligned(Alignment.Left),
            Kit.Label("MUSIC_PREVIEW_HINT", 24, Palette.Lilac, FontWeight.Medium).High(60).FillWidth(SongSheet.Margin + 8)
                .Top(SongSheet.ToolbarTop).Aligned(Alignment.Left),
            Kit.CloseButton(popup.Close).Top(122).Right(SongSheet.Margin),
            PrevMusicListScrollController.Build().Bind(out popup._prevMusicListScrollController))
            .Bind(out popup.objMainUIGroup).Set<Node>(window => popup._canvasRect = window),
    ]);

    public void OpenPop()
    {
        // Reopening during a close would otherwise leave two tweens working on the same window and
        // dim.
        _transition?.Kill();
        // The node has to be active before the songs load, as the rows skip drawing while they are
        // inactive.
        Node.SetActive(true);
        objMainUIGroup.SetActive(true);
        AddPopUpIInterface();
        InitTransformFromResolution();
        _prevMusicListScrollController.LoadData(1);
        _transition = TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue);
    }

    public void Close()
    {
        _transition?.Kill();
        RemovePopUpIInterface();
        // The list stays filled during the tween; tearing it down here would empty the window
        // while it is still in view.
        _transition = TweenAnimationUtility.ClosePopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, OnClosed);
    }

    public override void ClosePopUp(bool isUnconditional = false) => Close();

    public float GetScrollVerticalPos() => DataManager.Instance.MusicScrollPos[(int)ScrollPos.SP_Music_Stage];

    private void InitTransformFromResolution()
    {
        if (_canvasRect is null) return;

        var list = _prevMusicListScrollController.Node;
        var mask = list.Parent!;
        // The anchored position is added with its sign: a window 1000 high and a list at -200 give
        // 1000 - 200 - 340 = 460. The mask is sized likewise with its own offset.
        list.High(_canvasRect.Size.Y + list.AnchoredPosition.Y - _ctrRect);
        mask.High(_canvasRect.Size.Y + mask.AnchoredPosition.Y - _maskRect);
    }

    private void OnClosed()
    {
        // Also stops a preview that is still playing and fades the background music back in.
        _prevMusicListScrollController.Close();
        Node.SetActive(false);
    }
}
