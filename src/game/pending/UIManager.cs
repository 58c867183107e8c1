/*
 * Offers an Init that does nothing, on the persistent manager base.
 */
namespace Ruvo;

public sealed class UIManager : PersistentManager<UIManager>
{
    public void Init() { }
}
