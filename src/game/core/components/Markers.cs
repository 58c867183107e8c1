namespace Ruvo;

/// <summary>Marks a place in a layout, and does nothing.</summary>
public sealed class HighlightUtility : Component;

/// <inheritdoc cref="HighlightUtility"/>
public sealed class MusicSpecialScrollController : Component;

/// <inheritdoc cref="HighlightUtility"/>
public sealed class MusicSpecialScrollItem : Component;

/// <inheritdoc cref="HighlightUtility"/>
public sealed class SpecialShopUI : Component;
