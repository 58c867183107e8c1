/*
 * Builds a fixed row of tiles once and refills it for each shop row shown. Build stores every tile
 * with its icon and amount, and Show walks that list, matching tiles to contents by position.
 */
namespace Ruvo;

/// <summary>What a package holds at a glance: a tile for each of its contents.</summary>
public sealed class ContentsStrip : CommonBehaviour
{
    /// <summary>
    /// Contents beyond the fourth get no tile: of six, the first four are shown.
    /// </summary>
    private const int Capacity = 4;

    private readonly List<(Node Tile, Image Icon, CommonText Amount)> _tiles = [];

    public static Node Build(float side, Color well)
    {
        var strip = new ContentsStrip();
        for (int i = 0; i < Capacity; i++)
        {
            // Sizes follow from the side: at 72 a tile is 84.96 wide with an icon of 57.6.
            var tile = Kit.Box(side * 1.18f, side, well, 16).With(
                Kit.Picture((Sprite?)null, side * 0.8f).Bind(out Image icon),
                Kit.Number(side * 0.28f, Palette.Cream).Outlined().Aligned(Alignment.Right).FillWidth(6).Bottom()
                    .Bind(out CommonText amount));
            strip._tiles.Add((tile, icon, amount));
        }

        return Kit.Row(8, strip._tiles.Select(entry => entry.Tile)).Named("Contents").Having(strip);
    }

    /// <summary>Nothing for what is kept rather than counted, whose value is no amount.</summary>
    public static string AmountText(ShopProductInfoType type, int value) => type switch
    {
        ShopProductInfoType.Thema or ShopProductInfoType.NoteSkin or ShopProductInfoType.VIP => "",
        ShopProductInfoType.TicketBust => LanguageUtility.GetDescriptionFormat("SHOP_MINUTES", value),
        _ => $"{value:N0}",
    };

    public void Show(ShopCSVData row)
    {
        var contents = row.Contents;
        foreach (var (place, (tile, icon, amount)) in _tiles.Index())
        {
            // With two contents, tiles 0 and 1 are switched on and 2 and 3 off. Each tile is set
            // either way, because the strip may have shown a longer row before.
            tile.SetActive(place < contents.Count);
            // Past the end the lookup gives null, and the hidden tile keeps its old icon and text.
            if (contents.ElementAtOrDefault(place) is not { } content) continue;

            icon.Sprite = ShopInfoUtility.LoadShopItemSprite(content.ItemFileName);
            amount.text = AmountText((ShopProductInfoType)content.ProductInfoType, content.Value);
        }
    }
}
