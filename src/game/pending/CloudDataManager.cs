/*
 * Accepts the cloud start-up calls; Init returns without invoking loginResult.
 */
namespace Ruvo;

public sealed class CloudDataManager : PersistentManager<CloudDataManager>
{
    public void Initialize() { }

    public void Init(bool checkUserLoginCancel, Action<bool>? loginResult) { }
}
