/*
 * Gives null for each interior type, so callers must handle null.
 */
namespace Ruvo;

public sealed class TowerInteriorItem : CommonBehaviour
{
    public SkeletonData? GetSpineData(TowerInteriorType type) => null;
}
