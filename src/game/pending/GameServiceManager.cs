/*
 * Offers a static check that returns without reading or changing anything.
 */
namespace Ruvo;

public sealed class GameServiceManager
{
    public static void CheckEnumList() { }
}
