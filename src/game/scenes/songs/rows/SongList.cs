namespace Ruvo;

/// <summary>A recycled list of songs.</summary>
public abstract class SongList<TRow> : TableViewController<TRow>
{
    private const float ScrollToTopTime = 0.2f;

    /// <summary>Scrolls to the top.</summary>
    public void MoveContents() => Tween.Value(CachedScrollRect.VerticalPosition, 1, ScrollToTopTime, ScrollTo)
        .Ease(Ease.Linear).Link(this).OnComplete(OnScrolledToTop);

    protected virtual void OnScrolledToTop() { }

    /// <summary>The rows have their height only once they are loaded, so the position waits for the frame's end.</summary>
    protected void ScrollAfterLoad(float verticalPosition) =>
        CommonUtility.Invoke(() => this.OrNull()?.ScrollTo(verticalPosition), InvokeDelayType.EndOfFrame);

    private void ScrollTo(float verticalPosition) => CachedScrollRect.VerticalPosition = verticalPosition;
}
