namespace Ruvo.Engine;

/// <summary>Makes a node follow a bone's keys.</summary>
[CopiedByValue]
internal sealed class BoneBinding(string boneName, Node node, CanvasGroup group)
{
    private Driven<Vector2> _position;
    private Driven<Vector2> _scale;
    private Driven<float> _rotation;
    private SkeletonData? _data;
    private Bone? _bone;
    private float _alpha = 1;

    public void Follow(SkeletonData data, Pose pose)
    {
        if (data != _data) Attach(data);
        if (_bone is null || !node.IsAlive()) return;

        node.AnchoredPosition = _position.Shown = _position.RestGiven(node.AnchoredPosition) + pose.Offset(_bone);
        node.LocalScale = _scale.Shown = _scale.RestGiven(node.LocalScale) * pose.Scale(_bone);
        node.LocalRotation = _rotation.Shown = _rotation.RestGiven(node.LocalRotation) + pose[_bone, Channel.Rotation];

        // Written only when it changes: the group of a bone that never fades is the game's to use.
        float alpha = pose.Tint(_bone).A;
        if (alpha != _alpha) (_alpha, group.Alpha, group.BlocksPointers) = (alpha, alpha, alpha > 0);
    }

    private void Attach(SkeletonData data)
    {
        (_data, _bone) = (data, data.FindBone(boneName));
        if (_bone is null) Faults.Report($"{node.Path} is bound to \"{boneName}\", a bone that its skeleton does not have.");
    }

    /// <summary>A property that the bone writes. A value that someone else has written since becomes the new rest.</summary>
    private struct Driven<T> where T : struct, IEquatable<T>
    {
        private T _rest;

        public T Shown { get; set; }

        public T RestGiven(T current) => current.Equals(Shown) ? _rest : _rest = current;
    }
}
