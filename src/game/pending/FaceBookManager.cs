/*
 * Provides a manager whose Init returns without doing any work.
 */
namespace Ruvo;

public sealed class FaceBookManager : PersistentManager<FaceBookManager>
{
    public void Init() { }
}
