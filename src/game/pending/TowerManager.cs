namespace Ruvo;

public sealed class TowerManager : PersistentManager<TowerManager>
{
    public bool IsCompleteTower(int towerIndex) => false;
}
