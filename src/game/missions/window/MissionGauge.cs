namespace Ruvo;

/// <summary>A bar with its count written on it, which turns to amber once the goal is met.</summary>
public sealed class MissionGauge : Component
{
    private Image _fill = null!;
    private CommonText _count = null!;

    public static Node Build(float width, float height)
    {
        var gauge = new MissionGauge();
        return Kit.Gauge(out gauge._fill, width, height).Having(gauge)
            .With(Kit.Number(height * 0.68f, Palette.Cream).Named("Count").Outlined(2).Bind(out gauge._count));
    }

    public void Show(int count, int goal, bool isMet, bool withCount = true)
    {
        _fill.Sprite = Art.Of(isMet ? Surface.PillAmber : Surface.PillTeal);
        _fill.FillAmount = isMet ? 1 : count / (float)Math.Max(goal, 1);
        (_count.Color, _count.OutlineWidth) = isMet ? (Palette.Toffee, 0) : (Palette.Cream, 2);
        _count.text = withCount ? $"{count}/{goal}" : "";
    }
}
