namespace RuvoUtility;

// Sprites, images and labels are all graphics with a single colour, so a target's name has nothing to choose between.
public static partial class CommonUtility
{
    public static void SetAlpha(Graphic? graphic, float alpha) => graphic?.Alpha = alpha;

    public static void SetAlpha(Node node, float alpha) => SetAlpha(node.Get<Graphic>(), alpha);

    public static float GetAlpha(Node node) => GetColor(node).A;

    public static void SetColor(Node node, Color color, string target = "") => node.Get<Graphic>()?.Color = color;

    /// <summary>Clear for a node that draws nothing.</summary>
    public static Color GetColor(Node node, string target = "") => node.Get<Graphic>()?.Color ?? Color.Clear;
}
