/*
 * Provides a manager whose Initialized returns without doing any work.
 */
namespace Ruvo;

public sealed class NotificationManager : PersistentManager<NotificationManager>
{
    public void Initialized() { }
}
