/*
 * Keeps one flag that stays false until a caller sets it.
 */
namespace Ruvo;

public sealed class GameInitializeManager : PersistentManager<GameInitializeManager>
{
    public bool IsAddressInitialized { get; set; }
}
