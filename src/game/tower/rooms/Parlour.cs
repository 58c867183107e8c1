/*
 * Furnishes one tower room by chaining calls on Room, which loads the art by the name "Parlour".
 * Build makes the floor's template and Backdrop the dimmed wall alone. Room calls each idle
 * function once for every variant that the slot has, and adds up no state here.
 */
namespace Ruvo;

/// <summary>A lamp-lit sitting room.</summary>
internal static class Parlour
{
    [Asset("Prefabs/InGameBG/InGameBG_Parlour")]
    private static Node Backdrop() => new Room("Parlour").Backdrop();

    /// <summary>
    /// The first number is the slot's order, but the sequence of calls decides what is drawn in
    /// front, so Piano (2) lies over Plant (5). Birds stays last, because it links a bird only to
    /// furniture already added under its feet.
    /// </summary>
    [Asset("Prefabs/FloorPrefabs/Floor_Parlour")]
    private static Node Build() => new Room("Parlour")
        .Standing(1, "Rug", x: 0, y: 14, look => look.Variant switch
        {
            "A" => look.Body.Breathe(0.004f),
            "B" => look.Body.Breathe(0.004f),
            _ => look.Body.Breathe(0.008f),
        })
        .Hanging(3, "Window", x: -118, y: 470, look => look.Variant switch
        {
            "A" => look.Part("Twinkle", 0.5f, 0.53f).Glow(0.1f),
            "B" => look.Part("Curtains", 0.5f, 0.95f).Sway(0.8f),
            _ => look.Body.Sway(0.5f),
        })
        .Hanging(4, "Painting", x: 118, y: 458)
        .Standing(5, "Plant", x: -176, y: 122, look => look.Variant switch
        {
            "A" => look.Part("Leaves", 0.5f, 0.3f).Sway(3),
            "B" => look.Part("Tulips", 0.5f, 0.43f).Sway(3),
            _ => look.Body.Breathe(0.008f),
        })
        .Standing(2, "Piano", x: 116, y: 112, look => look.Variant switch
        {
            "A" => look.Notes(x: -40, y: 200),
            "B" => look.Notes(x: 0, y: 190),
            "Special" => look.Part("Dancer", 0.5f, 0.55f).Sway(9) + look.Notes(x: -70, y: 190),
            _ => look.Body.Breathe(0.008f),
        })
        .Hanging(6, "Lights", x: 0, y: 560, look => look.Variant switch
        {
            "A" => look.Part("Glow", 0.5f, 0.56f).Glow(0.35f),
            "B" => look.Part("Flames", 0.5f, 0.75f).Glow(0.6f),
            _ => look.Body.Sway(0.5f),
        })
        .Birds(pip: new(-84, 44), tilly: new(26, 36))
        .Build();
}
