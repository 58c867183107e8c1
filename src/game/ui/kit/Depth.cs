namespace Ruvo;

/// <summary>What lies over what, from back to front. Add to a depth for a panel that opens over its equals.</summary>
public readonly record struct Depth(SortingLayer Layer, int Order)
{
    public static readonly Depth Sky = new(SortingLayer.BackGround, 0);

    /// <summary>A scene's own screen.</summary>
    public static readonly Depth Page = new(SortingLayer.Default, 100);

    /// <summary>A sheet that covers the page, such as the song list or the collection.</summary>
    public static readonly Depth Window = new(SortingLayer.Forward, 1000);

    /// <summary>A popup that leaves the counters in sight.</summary>
    public static readonly Depth Popup = new(SortingLayer.Forward, 3000);

    public static readonly Depth TopBar = new(SortingLayer.Top, 7000);

    /// <summary>A popup that covers the counters too.</summary>
    public static readonly Depth Modal = new(SortingLayer.Top, 7300);

    /// <summary>Between the two effect canvases, which lie at 7800 and 8100.</summary>
    public static readonly Depth Goods = new(SortingLayer.Top, 8000);

    public static readonly Depth Tutorial = new(SortingLayer.Top, 8500);
    public static readonly Depth MessageBox = new(SortingLayer.Top, 9000);
    public static readonly Depth Toast = new(SortingLayer.Top, 9200);
    public static readonly Depth Lock = new(SortingLayer.Top, 9400);
    public static readonly Depth Fade = new(SortingLayer.Top, 9600);

    /// <summary>The screens of the services, such as an ad.</summary>
    public static readonly Depth Service = new(SortingLayer.Top, 10000);

    public static Depth operator +(Depth depth, int steps) => depth with { Order = depth.Order + steps };
}
