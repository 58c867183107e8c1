/*
 * Builds a floor's node tree and files its slots into two lists, which the rest of the class reads
 * by position instead of by a stored order.
 */
namespace Ruvo;

public sealed partial class TowerItem
{
    private Skeleton _background = null!, _completeSign = null!;
    private Node _numberPlate = null!;
    private CommonText _number = null!;

    /// <summary>A floor, standing on the middle of its room's lower edge. The slots are drawn in the order given.</summary>
    public static Node Build(SkeletonData wall, SkeletonData sign, IReadOnlyList<(int Order, TowerInteriorItem Slot)> slots) =>
        Kit.Make<TowerItem>(floor =>
        {
            // Sorted downward so that the place gives back the order: 0, -1 and -2 land at places
            // 0, 1 and 2, and Slots negates the place. The orders must therefore run without gaps.
            floor._defaultItems.AddRange(
                slots.Where(it => it.Order <= 0).OrderByDescending(it => it.Order).Select(it => it.Slot));
            // Order n must land at place n - 1, where GetOrderItem looks for it.
            floor._interiorItems.AddRange(slots.Where(it => it.Order > 0).OrderBy(it => it.Order).Select(it => it.Slot));
            return
            [
                new Node("Wall").Having(new Skeleton { Data = wall }).Bind(out floor._background),
                .. slots.Select(it => it.Slot.Node),
                .. House.Frame(),
                Kit.Picture("Tower/House/NumberPlate").At(-244, 520).Bind(out floor._numberPlate).Hidden().With(
                    Kit.Number(22, Palette.Toffee).Fill(6).Bind(out floor._number)),
                new Node("CompleteSign").Y(570).Having(new Skeleton { Data = sign }).Bind(out floor._completeSign).Hidden(),
            ];
        });
}
