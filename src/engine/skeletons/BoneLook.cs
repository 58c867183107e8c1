namespace Ruvo.Engine;

/// <summary>How one bone of one skeleton looks now: its sprites in the skin worn, and its place and tint in the pose.</summary>
internal sealed class BoneLook(Bone bone, string skin)
{
    private readonly Sprite?[] _frames = [.. bone.SpritesIn(skin).Select(Assets.Load<Sprite>)];
    private readonly Color _color = bone.ColorIn(skin);
    private Color _tint;
    private int _frame;

    // Most bones keep their angle from one frame to the next, so its cosine and sine are worked out again only when it turns.
    private float _angle = float.NaN, _cos, _sin;

    public Matrix3x2 ToSkeleton { get; private set; }

    /// <summary>The parent, found in <paramref name="all"/>, must have taken the pose already.</summary>
    public void Take(Pose pose, BoneLook[] all)
    {
        float angle = bone.RestRotation + pose[bone, Channel.Rotation];
        if (angle != _angle)
        {
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
            (_angle, _cos, _sin) = (angle, turn.M11, turn.M12);
        }

        // A scale, then the turn.
        Vector2 scale = bone.RestScale * pose.Scale(bone), offset = bone.RestPosition + pose.Offset(bone);
        var toParent = new Matrix3x2(scale.X * _cos, scale.X * _sin, -scale.Y * _sin, scale.Y * _cos, offset.X, offset.Y);

        var parent = bone.Parent is null ? null : all[bone.Parent.Index];
        ToSkeleton = parent is null ? toParent : toParent * parent.ToSkeleton;
        _tint = pose.Tint(bone) * (parent?._tint ?? Color.White);
        _frame = (int)pose[bone, Channel.Frame];
    }

    public void Draw(Painter painter, in Matrix3x2 skeletonToLocal)
    {
        if (_tint.A <= 0 || _frames.Length == 0 || _frames[Math.Clamp(_frame, 0, _frames.Length - 1)] is not { } sprite) return;

        var onJoint = Matrix3x2.CreateTranslation((sprite.Pivot - (bone.PicturePivot ?? sprite.Pivot)) * sprite.Size);
        if (bone.PictureSize is { } size) onJoint *= Matrix3x2.CreateScale(size / sprite.Size);
        painter.Sprite(sprite, onJoint * ToSkeleton * skeletonToLocal, _color * _tint, bone.IsAdditive);
    }
}
