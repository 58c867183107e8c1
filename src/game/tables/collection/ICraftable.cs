namespace Ruvo;

/// <summary>What the rows of recipes and of special objects both say about getting the item.</summary>
public interface ICraftable
{
    int Index { get; }
    int Craft { get; }
    int[] MaterialList { get; }
    int[] MaterialConsumeCounts { get; }
    int RubyCount { get; }
    int TowerIndex { get; }
    int InteriorIndex { get; }
    int[] ShopIndexs { get; }
}
