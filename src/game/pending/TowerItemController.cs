namespace Ruvo;

public sealed class TowerItemController : CommonBehaviour
{
    public static TowerItemController Instance { get; private set; } = null!;

    public bool IsBatchCompleteTower(int toweridx, int flooridx) => false;

    protected override void OnCreate() => Instance = this;

    public TowerUI Tower { get; set; } = null!;
}
