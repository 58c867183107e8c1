namespace Ruvo;

public sealed class CloudDataManager : PersistentManager<CloudDataManager>
{
    public void Initialize() { }
}
