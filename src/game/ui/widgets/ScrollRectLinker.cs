/*
 * Links the drags of a page's list to the horizontal scroller that holds the pages. OnCreate
 * subscribes to the list's drag actions; the start of a drag stores position and time, each move
 * shifts the scroller, and the end glides it to one page. Position 1 is the main page and 0 the
 * shop.
 */
namespace Ruvo;

/// <summary>The page that a linked list is on. The main page is at the right end, the shop at the left.</summary>
public enum MainScrollLoc
{
    None,
    Main,
    Shop,
    End,
}

/// <summary>Lets a sideways swipe on a page's list move the page scroller, and settles on a page when the finger lifts.</summary>
public sealed class ScrollRectLinker : CommonBehaviour
{
    private const float SettleTime = 0.2f;

    public MainScrollLoc _locType;
    public CommonScrollRect? _linkScrollRect;
    public float _scrollingcheckTime = 0.01f;
    public float _scrollingcheckDistance = 0.4f;
    public float _limitdx = 50;
    public float _limitdy = 20;
    public float _limitAngle = 20;
    public float _limitTimeAngle = 15;
    public Ease _scrollEaseType = Ease.Linear;

    private Vector2 _beginPos;
    private double _beginTime;

    /// <summary>
    /// The factor is 180/π, so the result is in degrees from -180 to 180: 0 points right and 180
    /// left.
    /// </summary>
    public static float GetAngle(Vector2 start, Vector2 end) => MathF.Atan2(end.Y - start.Y, end.X - start.X) * 57.29578f;

    public void MoveContents(float startValue, float endValue, float durationTime) =>
        Tween.Value(startValue, endValue, durationTime, SetLinkedPosition).Ease(_scrollEaseType);

    protected override void OnCreate()
    {
        // Without a scroller to move, or a list to listen to, nothing is subscribed and the
        // handlers stay idle.
        if (_linkScrollRect is null || Get<CommonScrollRect>() is not { } list) return;
        list._onBeginDragAction += OnBeginDrag;
        list._onDragAction += OnDrag;
        list._onEndDragAction += OnEndDrag;
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        _beginPos = pointer.Position;
        _beginTime = Time.Real;
    }

    private void OnDrag(PointerEvent pointer)
    {
        float dx = MathF.Abs(pointer.Position.X - _beginPos.X);
        // Short or steep moves leave the scroller where it is, so scrolling the list does not
        // shake the page.
        if (dx <= _limitdx || SwipeAngle(pointer) > _limitAngle) return;

        // On a screen 1000 wide, a swipe of 100 puts the scroller at 0.9 from the main page and at
        // 0.1 from the shop.
        SetLinkedPosition(_locType switch
        {
            MainScrollLoc.Main => 1 - dx / Screen.Width,
            MainScrollLoc.Shop => dx / Screen.Width,
            _ => 0,
        });
    }

    private void OnEndDrag(PointerEvent pointer)
    {
        if (_locType is not (MainScrollLoc.Main or MainScrollLoc.Shop) || _linkScrollRect is null) return;

        var moved = Vector2.Abs(pointer.Position - _beginPos);
        float angle = SwipeAngle(pointer);
        // By default a flick covers at least 50 within 0.01 seconds, at most 15 degrees off the
        // axis.
        bool isFlick = moved.X >= _limitdx && Time.Real - _beginTime <= _scrollingcheckTime && angle <= _limitTimeAngle;
        bool isLongEnough = moved.X / Screen.Width >= _scrollingcheckDistance && angle <= _limitAngle && moved.Y >= _limitdy;

        float home = _locType == MainScrollLoc.Main ? 1 : 0;
        // The glide starts from where the drag left the scroller, so it does not jump; 1 - home is
        // the other page.
        MoveContents(_linkScrollRect.HorizontalPosition, isFlick || isLongEnough ? 1 - home : home, SettleTime);
    }

    /// <summary>Whole degrees away from the direction that leads off this page.</summary>
    private float SwipeAngle(PointerEvent pointer)
    {
        // Rounding up makes 20.1 degrees 21, which is over a limit of 20. A move of (100, 10)
        // gives 6 on the main page, but 174 on the shop page, where leaving means swiping left.
        float angle = MathF.Ceiling(MathF.Abs(GetAngle(_beginPos, pointer.Position)));
        return _locType == MainScrollLoc.Shop ? 180 - angle : angle;
    }

    /// <summary>
    /// A glide can outlast the scroller, in which case the assignment is skipped.
    /// </summary>
    private void SetLinkedPosition(float position) => _linkScrollRect.OrNull()?.NormalizedPosition = new Vector2(position, 0);
}
