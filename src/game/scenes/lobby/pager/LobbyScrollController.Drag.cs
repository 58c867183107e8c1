namespace Ruvo;

public sealed partial class LobbyScrollController
{
    /// <summary>The longest drag, in seconds, that is a flick.</summary>
    private readonly float _scrollingcheckTime = 0.1f;

    /// <summary>The shortest drag that turns the page, as a share of the screen's width.</summary>
    private readonly float _scrollingcheckDistance = 0.25f;

    private readonly float _limitdx = 0;

    /// <summary>A drag that strays this far up or down was not meant for the pager.</summary>
    private readonly float _limitdy = 30;

    /// <summary>The steepest drag that the pages follow, and the steepest flick, in degrees.</summary>
    private readonly float _limitAngle = 25, _limitTimeAngle = 45;

    private PointerEvent? _finger;
    private Vector2 _beginPos;
    private double _beginTime;

    public static float GetAngle(float startX, float startY, float endX, float endY) =>
        float.RadiansToDegrees(MathF.Atan2(endY - startY, endX - startX));

    /// <summary>While it is off the pages follow no finger; one that they were following lets go.</summary>
    public void ScrollRectEnable(bool isEnable)
    {
        _scrollRect.Enabled = isEnable;
        if (!isEnable && _finger is not null) SnapBack();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsLocked || !_scrollRect.Enabled || _destination != _curScrollType) return;

        _move?.Kill();
        (_finger, _beginPos, _beginTime) = (pointer, pointer.PressPosition, Time.Real);
        if (_curScrollType == LobbyScrollType.Main) ReadyKeeper(isHiding: true);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var drag = new Drag(_beginPos, pointer.Position);
        if (pointer != _finger || drag.Across <= _limitdx) return;
        if (_curScrollType != LobbyScrollType.Marble && SlopeOf(drag) > _limitAngle) return;

        float pull = MathF.Min(drag.Share, MainPosition);
        switch (_curScrollType, drag.IsRightward)
        {
            case (LobbyScrollType.Marble, true):
                Peek(LobbyScrollType.Main, MarblePosition - pull);
                break;
            case (LobbyScrollType.Shop, false):
                Peek(LobbyScrollType.Main, ShopPosition + pull);
                break;
            case (LobbyScrollType.Main, true):
                Peek(LobbyScrollType.Shop, MainPosition - pull);
                break;
            case (LobbyScrollType.Main, false):
                // Only its button leads to the marble board.
                _scrollRect.HorizontalPosition = MainPosition;
                break;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer != _finger) return;

        var drag = new Drag(_beginPos, pointer.Position);
        if (_scrollRect.HorizontalPosition == MainPosition) MoveContents(LobbyScrollType.Main, MoveTime, isAnimation: true);
        else if (_scrollRect.HorizontalPosition == ShopPosition) MoveContents(LobbyScrollType.Shop, MoveTime, isAnimation: false);
        else if (PageTowards(drag) is not { } next) SnapBack();
        else if (IsFlick(drag)) MoveContents(next, MoveTime, isAnimation: true);
        else if (IsHalfHearted(drag)) SnapBack();
        else MoveContents(next, MoveTime, isAnimation: false);
    }

    private LobbyScrollType? PageTowards(Drag drag) => (_curScrollType, drag.IsRightward) switch
    {
        (LobbyScrollType.Main, true) => LobbyScrollType.Shop,
        (LobbyScrollType.Shop, false) or (LobbyScrollType.Marble, true) => LobbyScrollType.Main,
        _ => null,
    };

    /// <summary>Degrees off the level way out of this page.</summary>
    private float SlopeOf(Drag drag) =>
        _curScrollType == LobbyScrollType.Shop || !drag.IsRightward ? 180 - drag.Angle : drag.Angle;

    private bool IsFlick(Drag drag) =>
        drag.Across >= _limitdx && Time.Real - _beginTime <= _scrollingcheckTime && SlopeOf(drag) <= _limitTimeAngle;

    private bool IsHalfHearted(Drag drag) =>
        drag.Share < _scrollingcheckDistance || (SlopeOf(drag) <= _limitAngle && drag.Stray >= _limitdy);

    private void SnapBack() => MoveContents(_curScrollType, MoveTime, isAnimation: _curScrollType != LobbyScrollType.Shop);

    private void Peek(LobbyScrollType page, float position)
    {
        ShowPage(page);
        _scrollRect.HorizontalPosition = position;
    }

    /// <summary>A finger's way so far.</summary>
    private readonly record struct Drag(Vector2 From, Vector2 To)
    {
        public bool IsRightward => To.X > From.X;

        public float Across => MathF.Abs(To.X - From.X);

        public float Stray => MathF.Abs(To.Y - From.Y);

        public float Share => Across / Screen.Width;

        /// <summary>Whole degrees, from 0 for straight right to 180 for straight left.</summary>
        public float Angle => MathF.Ceiling(MathF.Abs(GetAngle(From.X, From.Y, To.X, To.Y)));
    }
}
