/*
 * Runs one effect from its set-up to its return to the pool. A Set method fixes place and lifetime
 * and must come before its Start method; SetEffect does both at once. Show activates the node and
 * lets OnUpdate count _life_time down, and at zero ReleaseWrapper hands the effect back. A wrapper
 * has to be set at each take, since a release forgets it.
 */
namespace Ruvo;

/// <summary>One pooled effect. It goes back to its pool when its life has run out.</summary>
public sealed partial class FxEffect : CommonBehaviour
{
    internal Vector2 _offsetPos = Vector2.Zero;

    private float _default_life_time = 1;
    private float _offset_time;
    private float _life_time = 1;
    private Skeleton? _spineEffect;
    private Vector2 _startPos, _endPos, _bezierPos;
    private float _moveTime;
    private bool _isUse;
    private bool _initialized;
    private ObjectPoolWrapper<FxEffect>? _effectWrapper;

    public void SetGoodsEffect(Vector2 startPos, Vector2 endPos, Vector2 bezierPos, float moveTime, bool isUse)
    {
        Node.Position = _startPos = startPos;
        (_endPos, _bezierPos, _moveTime, _isUse) = (endPos, bezierPos, moveTime, isUse);
        // With the goods trail's offset of 0.45 and a flight of 0.55 seconds the effect lives for
        // 1 second.
        _life_time = _offset_time + moveTime;
    }

    public void StartGoodsEffect()
    {
        // A spend jumps and ignores _bezierPos; a gain follows the curve. Both match the motion of
        // the icon in GoodsGetBase, so the trail stays with it.
        if (_isUse) Node.TweenJump(_endPos, height: 1, jumps: 1, _moveTime);
        else Tween.Progress(_moveTime, FollowCurve).Link(this);

        // The life does not wait for the flight to start: a change of scene may kill that first.
        Show();
    }

    public void SetExplosionEffect(Vector2 endpos)
    {
        Node.Hidden().Position = endpos;
        _life_time = _default_life_time;
    }

    public void StartExplosionEffect()
    {
        Show();
        SpineUtility.SetAnimation(_spineEffect, 0, "Idle", loop: false);
    }

    public void SetGetEffect(GoodsType type, Vector2 endpos, Node? parent)
    {
        // As the starting skin it survives the skeleton's fresh start.
        _spineEffect?.StartingSkin = type.ToString();
        Node.SetActive(false);
        // endpos counts only without a living parent, for instance when the parent was destroyed
        // while the icon was in flight.
        if (parent.IsAlive()) Node.SetParent(parent);
        else Node.Position = endpos;
        _life_time = _default_life_time;
    }

    public void StartGetEffect()
    {
        Show();
        _spineEffect?.Initialize();
        SpineUtility.SetAnimation(_spineEffect, 0, "Get", loop: false);
    }

    public void SetEffect(Vector2 pos)
    {
        _life_time = _default_life_time;
        Node.Scaled(1).Position = pos + _offsetPos;
        Show();
    }

    public void SetEffectWrapper(ObjectPoolWrapper<FxEffect> wrapper) => _effectWrapper = wrapper;

    public void ReleaseWrapper()
    {
        // Stops the countdown, so that OnUpdate does not release an effect that already lies in
        // its pool.
        _initialized = false;
        if (_effectWrapper is null)
        {
            Node.Destroy();
            return;
        }

        (Node.Position, Node.Rotation) = (Vector2.Zero, 0);
        _effectWrapper.Release();
        (_life_time, _effectWrapper) = (0, null);
    }

    protected override void OnUpdate()
    {
        if (!_initialized) return;

        _life_time -= Time.SmoothDelta;
        if (_life_time <= 0) ReleaseWrapper();
    }

    private void FollowCurve(float t) => Node.Position = CommonUtility.BezierCurve(t, _startPos, _bezierPos, _endPos);

    private void Show()
    {
        Node.SetActive(true);
        _initialized = true;
    }
}
