namespace Ruvo;

/// <summary>A way of drawing a graphic. Grey is the only one besides the normal look, which is no material at all.</summary>
public sealed record UIMaterial(string Shader);

internal static class UIMaterials
{
    public static void Wear(this Graphic graphic, UIMaterial? material) =>
        graphic.Grey = material?.Shader == GrayUI.SHADER_GRAY_UI;
}
