/*
 * Builds an empty popup; CreatePopup returns null, so callers must check its result before using
 * it.
 */
namespace Ruvo;

public sealed class RoulettePopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<RoulettePopup>(_ => []);

    public enum OpenType { None, LobbyHome, IngameResult }

    public static RoulettePopup? CreatePopup() => null;

    public void OpenPop(OpenType openType) { }
}
