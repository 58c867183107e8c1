/*
 * Carries one material's counts; isEnough is set separately, not worked out from needCount and
 * haveCount.
 */
namespace Ruvo;

public sealed class MaterialPopInfo
{
    public bool useMaterial;
    public bool isEnough;
    public int materialIndex;
    public int needCount;
    public int haveCount;
}
