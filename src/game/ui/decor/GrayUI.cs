namespace Ruvo;

/// <summary>Greys out a set of images and skeletons, for what is locked or unavailable.</summary>
public sealed class GrayUI : CommonBehaviour
{
    public const string SHADER_GRAY_UI = "UI/GrayUI";

    // Ready before creation, because a list greys its cells while they are still hidden.
    public UIMaterial? grayMaterial = new(SHADER_GRAY_UI);
    public UIMaterial? spineMaterial;
    public List<Graphic> grayShaderImageList = [];
    public List<Skeleton> grayShaderSpineList = [];

    public void SetGrayMaterial(bool is_on)
    {
        foreach (var image in grayShaderImageList) image.OrNull()?.Wear(is_on ? grayMaterial : null);
        foreach (var skeleton in grayShaderSpineList) skeleton.OrNull()?.Wear(is_on ? grayMaterial : spineMaterial);
    }
}
