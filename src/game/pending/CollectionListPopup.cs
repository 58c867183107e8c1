/*
 * Builds an empty popup whose Open runs onloadedComplete before it returns and leaves onClose
 * uninvoked.
 */
namespace Ruvo;

public enum CollectionOpenType { None, Global, Custom }

public sealed class CollectionListPopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<CollectionListPopup>(_ => []);

    public void Open(CollectionOpenType openType, int musicIndex, int recipeIndex, Action<bool>? onClose, Action? onloadedComplete) =>
        onloadedComplete?.Invoke();
}
