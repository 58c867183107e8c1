namespace Ruvo.Engine;

/// <summary>How one bone of one skeleton looks now: its sprites in the skin worn, and its place and tint in the pose.</summary>
internal sealed class BoneLook(Bone bone, string skin)
{
    private readonly Sprite?[] _frames = [.. bone.SpritesIn(skin).Select(Assets.Load<Sprite>)];
    private readonly Color _color = bone.ColorIn(skin);
    private Color _tint;
    private int _frame;

    public Matrix3x2 ToSkeleton { get; private set; }

    /// <summary>The parent, found in <paramref name="all"/>, must have taken the pose already.</summary>
    public void Take(Pose pose, BoneLook[] all)
    {
        var toParent = Matrix3x2.CreateScale(bone.RestScale * pose.Scale(bone))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(bone.RestRotation + pose[bone, Channel.Rotation]));
        toParent.Translation = bone.RestPosition + pose.Offset(bone);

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
