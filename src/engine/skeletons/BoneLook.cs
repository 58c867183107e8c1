namespace Ruvo.Engine;

/// <summary>How one bone of one skeleton looks: its sprites in the skin worn, each set on the joint as the bone asks.</summary>
internal sealed class BoneLook
{
    private readonly Bone _bone;
    private readonly Color _color;
    private readonly (Sprite Sprite, Matrix3x2 OnJoint)?[] _frames;

    public BoneLook(Bone bone, string skin)
    {
        _bone = bone;
        _color = bone.ColorIn(skin);
        _frames = [.. bone.SpritesIn(skin).Select(Assets.Load<Sprite>).Select(sprite => sprite is null ? null : Placed(sprite))];
    }

    public void Draw(Painter painter, in Joint joint, in Matrix3x2 skeletonToLocal)
    {
        if (joint.Tint.A <= 0 || _frames.Length == 0)
            return;

        if (_frames[Math.Clamp(joint.Frame, 0, _frames.Length - 1)] is not ({ } sprite, var onJoint))
            return;

        painter.Sprite(sprite, onJoint * joint.ToSkeleton * skeletonToLocal, _color * joint.Tint, _bone.IsAdditive);
    }

    private (Sprite, Matrix3x2)? Placed(Sprite sprite)
    {
        var onJoint = Matrix3x2.CreateTranslation((sprite.Pivot - (_bone.PicturePivot ?? sprite.Pivot)) * sprite.Size);
        if (_bone.PictureSize is { } size) onJoint *= Matrix3x2.CreateScale(size / sprite.Size);
        return (sprite, onJoint);
    }
}

/// <summary>How a bone rests: what taking a pose reads for every bone, every frame, kept in the order of the bones.</summary>
internal readonly record struct BoneRest(int Parent, Vector2 Position, float Rotation, Vector2 Scale)
{
    public const int NoParent = -1;

    public static BoneRest Of(Bone bone) =>
        new(bone.Parent?.Index ?? NoParent, bone.RestPosition, bone.RestRotation, bone.RestScale);
}

/// <summary>Where the pose puts one bone in the skeleton's own space, how it tints it, and which of its sprites shows.</summary>
internal struct Joint
{
    public Matrix3x2 ToSkeleton;
    public Color Tint;
    public int Frame;

    // Most bones keep their angle from one frame to the next, so its cosine and sine are worked out again only when it turns.
    private float _angle, _cos, _sin;

    public static Joint Unposed => new() { _angle = float.NaN };

    /// <summary>Takes the pose of the bone at <paramref name="index"/>; its parent must have taken it already.</summary>
    public static void Take(Span<Joint> joints, ReadOnlySpan<BoneRest> rests, int index, Pose pose)
    {
        ref Joint joint = ref joints[index];
        BoneRest rest = rests[index];
        ReadOnlySpan<float> channels = pose.ChannelsOf(index);

        float angle = rest.Rotation + channels[(int)Channel.Rotation];
        if (angle != joint._angle)
        {
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
            (joint._angle, joint._cos, joint._sin) = (angle, turn.M11, turn.M12);
        }

        // A scale, then the turn.
        Vector2 scale = rest.Scale * Pose.Scale(channels), offset = rest.Position + Pose.Offset(channels);
        var toParent = new Matrix3x2(
            scale.X * joint._cos, scale.X * joint._sin, -scale.Y * joint._sin, scale.Y * joint._cos, offset.X, offset.Y);
        Color tint = Pose.Tint(channels);

        if (rest.Parent == BoneRest.NoParent)
        {
            (joint.ToSkeleton, joint.Tint) = (toParent, tint * Color.White);
        }
        else
        {
            ref readonly Joint parent = ref joints[rest.Parent];
            (joint.ToSkeleton, joint.Tint) = (toParent * parent.ToSkeleton, tint * parent.Tint);
        }

        joint.Frame = (int)channels[(int)Channel.Frame];
    }
}
