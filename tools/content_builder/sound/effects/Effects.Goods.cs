/*
 * Describes the sounds for buttons, goods, shop, prizes and notifications as lists of a name, a
 * level and a function that builds the wave. Since the entries hold functions, reading a list
 * makes no sound yet. A wave is a chain: Add lays another wave over it, at an offset in seconds
 * and with a gain, while Gain, FadeOut or Decay act on what the chain holds so far. Moving one of
 * those past an Add therefore changes the added layer as well.
 */
using static Ruvo.ContentBuilder.Foley;
using static Ruvo.ContentBuilder.Voices;

namespace Ruvo.ContentBuilder;

internal static partial class Effects
{
    // Gold is always the coin and a ruby always glass; what is gained rises and what is spent falls.
    private static Effect[] Goods =>
    [
        new("SE_DefaultButton", Faint, () => Wood.Play("G5").Add(Bubble.Play("G4"), gain: 0.7)),
        new("SE_GameCostUse", Plain, () => Coin.Play("G6 E6 C6", 0.055).Add(Nylon.PlayDamped("G3+C4+E4+G4", 0.4), 0.16)),
        new("SE_GetGoodsCount", Faint, () => Coin.Play("E6").Lasting(0.07).FadeOut(0.05)),
        new("SE_GoldCharge", Plain, () => Coins(0.45, seed: 1).Add(Marimba.Play("C5 G5", 0.2), gain: 0.6)),
        new("SE_GetRuby", Plain, () => Glass.Play("E6 A6 E7", 0.06)),
        new("SE_ThrowGoods", Faint, () => Whoosh(0.28, 700, 3800).Add(Slide(0.24, 72, 88), gain: 0.3)),
        new("SE_UseTicket", Faint, () => Bubble.Play("D5").Add(Burst(2600, decay: 70), gain: 0.4)),
        new("SE_UseRubyForObj", Plain, () => Bubble.Play("G5").Add(Glass.Play("G6 D6+G5", 0.07), 0.02, 0.8)),
        new("SE_Purchase", Plain, () => Wood.Play("E4 A4", 0.05).Add(Coins(0.14, seed: 2), 0.03, 0.5)
            .Add(Chime.Play("E6+C7"), 0.15)),
        new("SE_BuySpecialItem", Grand, () => Glass.Play("D6 G6 A6 D7", 0.07).Add(Keys.Play("G3+D4+B4+G5"), 0.21)
            .Add(Sparkle(0.5, seed: 4), 0.25, 0.3)),
        new("SE_BuyPackageItem", Grand, () => Crackle(0.2, 2500).Gain(0.4)
            .Add(Nylon.PlayDamped("F3+A3+C4+F4 G3+B3+D4+G4 C3+G3+E4+C5 - - - -", 0.16), 0.08).Add(Coins(0.4, seed: 3), 0.4, 0.4)),
        new("SE_ShopOpen", Plain, () => Chime.Play("A6 E6 A6 E6 . A6", 0.065).Decay(2).Add(Wood.Play("A3"), gain: 0.5)),
        new("SE_BonusBoxOpenPop", Plain, () => Bubble.Play("C4").Add(Burst(1500, decay: 60), gain: 0.5)
            .Add(Slide(0.25, 67, 79, wobble: 0.9), 0.05, 0.5)),
        new("SE_BonusBox_Open", Grand, () => Wood.Play("C4 D4 C4 E4 G4", 0.05).Gain(0.6).Add(Whoosh(0.35, 400, 4000), 0.1, 0.5)
            .Add(Celesta.Play("C5 F5 A5 C6 F6", 0.045), 0.3).Add(Sparkle(0.6, seed: 5), 0.45, 0.5)),
        new("SE_BonusBox_Item_Get", Plain, () => Bubble.Play("E5").Add(Celesta.Play("G5 E6+G6", 0.09), 0.03)),
        new("SE_GetCraft", Grand, () => Coin.Play("G5 . G5", 0.08).Add(Wood.Play("G4 . G4", 0.08))
            .Add(Celesta.Play("D5 G5 B5 D6+G6", 0.08), 0.34).Add(Choir.Play("G4+B4+D5"), 0.3, 0.5)),
        new("SE_GetRecipe", Plain, () => Whoosh(0.22, 1800, 5000).Gain(0.4).Add(Crackle(0.2, 3500), gain: 0.25)
            .Add(SoftNylon.Play("A4 C5 D5 A5", 0.09), 0.15).Add(Chime.Play("A6"), 0.42, 0.35)),
        new("SE_RouletButton", Plain, () => Thump(165, decay: 35).Add(Wood.Play("C5 C6", 0.07), gain: 0.8)),
        new("SE_RouletStart", Plain, SpinningWheel),
        new("SE_RouletStop", Grand, () => Wood.Play("E5").Add(Bell.Play("G5 G5 C6", 0.11), 0.04).Add(Cymbal(), 0.26, 0.15)),
    ];

    /// <summary>
    /// Notes in a string follow each other by the given step, and a plus sounds them together. In
    /// SE_Push2 the knocks fall at 0 and 0.13, and the keys enter at 0.3, 0.43 and 0.56.
    /// </summary>
    private static Effect[] Notifications =>
    [
        new("SE_Push1", Grand, () => Nylon.Play("G4 C5 E5 G4+D5+G5", 0.13)),
        new("SE_Push2", Grand, () => Wood.Play("G4 G4", 0.13).Add(Keys.Play("E5 G5 C5+C6", 0.13), 0.3)),
    ];

    /// <summary>The pointer rattling over the pegs as the wheel runs down.</summary>
    private static Wave SpinningWheel()
    {
        string[] pegs = ["C6", "G5", "A5", "E5"];
        // Add changes the wave it is called on, so the loop below can ignore what it returns and
        // go on building this one.
        var wheel = Whoosh(0.7, 350, 1400).Gain(0.6);
        var peg = 0;
        // The gap grows with the square of the time: 0.05 seconds at the start, 0.066 after one
        // second, 0.114 after two and 0.194 after three. No peg is struck at 3.6 or later. The
        // counter runs on, and its remainder walks through the four notes again and again, so the
        // rattle keeps its pattern while it slows.
        for (var at = 0.0; at < 3.6; at += 0.05 + 0.016 * at * at)
            wheel.Add(Wood.Play(pegs[peg++ % pegs.Length]), at, 0.6);
        return wheel;
    }
}
