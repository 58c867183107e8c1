/*
 * Builds the shop page from an empty scroll area and the caller's keeper node, which it moves to
 * (-190, 300).
 */
namespace Ruvo;

public sealed class ShopScrollController : CommonBehaviour
{
    public static Node Build(Node keeper) =>
        Kit.Make<ShopScrollController>(_ => [Kit.Scroll(new Node("Content")), keeper.At(-190, 300)]).Fill();

    public void LoadData(ShopLocationType shopType) { }

    public void SetNpcSpeach() { }
}
