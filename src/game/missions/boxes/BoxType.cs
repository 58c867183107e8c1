namespace Ruvo;

/// <summary>The kinds of box. Their names are also the skins of the box skeletons.</summary>
public enum BoxType { None, BonusBox, MaterialBox, LuckyBox, RewardBox }
