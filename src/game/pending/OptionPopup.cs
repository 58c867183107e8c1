/*
 * Builds an empty options popup; Open returns without using the chosen type.
 */
namespace Ruvo;

public enum OptionType { None, Main, Data, Language, Sound, End }

public sealed class OptionPopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<OptionPopup>(_ => []);

    public void Open(OptionType type) { }
}
