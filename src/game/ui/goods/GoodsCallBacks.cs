namespace Ruvo.GameMode;

/// <summary>
/// An icon that carries <paramref name="goodsValue"/> of a spend of <paramref name="maxValue"/> starts its flight.
/// </summary>
public delegate void GoodsGetStartCallBack(int goodsValue, int maxValue);

/// <summary>An icon arrives.</summary>
public delegate void GoodsGetEndCallBack(GoodsType type, int goodsValue);

/// <summary>An icon that carries <paramref name="goodsValue"/> of a spend of <paramref name="maxValue"/> has landed.</summary>
public delegate void GoodsUseEndCallBack(int goodsValue, int maxValue);
