namespace Ruvo;

/// <summary>The colours of a lamp-lit house under a dusk sky.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x241b45);
    public static readonly Color Cream = Color.Hex(0xfff6e6);
    public static readonly Color Amber = Color.Hex(0xffb938);
    public static readonly Color Violet = Color.Hex(0x6c56d9);
    public static readonly Color Teal = Color.Hex(0x2fd0b5);
    public static readonly Color Coral = Color.Hex(0xff6b5e);

    /// <summary>Dark surfaces, from the deepest (wells and dimming) through sheets to the rows on them.</summary>
    public static readonly Color Abyss = Color.Hex(0x0f0a2a), Night = Color.Hex(0x1b1440), Dusk = Color.Hex(0x2e2466);

    /// <summary>Rows and wells on a cream card.</summary>
    public static readonly Color Sand = Color.Hex(0xf6e6cb);

    /// <summary>Secondary text: on cream, and on the dark surfaces.</summary>
    public static readonly Color Muted = Color.Hex(0x75689b), Lilac = Color.Hex(0xb9aee6);

    /// <summary>Text on amber.</summary>
    public static readonly Color Toffee = Color.Hex(0x5a2d00);

    /// <summary>The colour of what is written on a button of that tone.</summary>
    public static Color On(Tone tone) => tone switch
    {
        Tone.Amber => Toffee,
        Tone.Teal => Color.Hex(0x06423b),
        Tone.Cream => Ink,
        _ => Cream,
    };
}

/// <summary>
/// What a button is for: amber is a screen's one main action, violet any other, teal what is free or paid by an ad, coral what
/// gives something up, slate what is idle.
/// </summary>
public enum Tone { Amber, Violet, Teal, Coral, Slate, Cream }
