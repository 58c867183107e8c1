/*
 * Has no state of its own, so Clear leaves nothing changed.
 */
namespace Ruvo;

public sealed class GuitarJsonData
{
    public void Clear() { }
}
