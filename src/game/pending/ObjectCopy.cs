/*
 * Returns from DestroyGameObject without destroying anything or invoking complete.
 */
namespace Ruvo;

public sealed class ObjectCopy : DontDestroyOnLoadObject<ObjectCopy>
{
    public void DestroyGameObject(Action? complete) { }
}
