namespace Ruvo;

/// <summary>Scales the bone "Size" of its skeleton, and so of every skeleton that shares the same data.</summary>
public sealed class SpineBoneCtrl : CommonBehaviour
{
    internal float _scaleX = 1;
    internal float _scaleY = 1;

    private Skeleton? _spineObj;
    private Bone? _boneData;

    protected override void OnCreate()
    {
        _spineObj = Get<Skeleton>();
        _boneData = _spineObj?.Data?.FindBone("Size");
        _boneData?.Scaled(_scaleX, _scaleY);
    }
}
