/*
 * Describes the glasshouse theme as two prefabs, a bare backdrop and a floor with six objects.
 * Each object gets a number, a name, a position and a function that picks its idle loop from the
 * variant. ObjectLook turns the part names used there into sprite names, so they must match the
 * drawings.
 */
namespace Ruvo;

/// <summary>A glasshouse full of green.</summary>
internal static class Conservatory
{
    [Asset("Prefabs/InGameBG/InGameBG_Conservatory")]
    private static Node Backdrop() => new Room("Conservatory").Backdrop();

    /// <summary>
    /// Part takes shares of the drawing, measured from its lower left corner. The chimes hang, so
    /// the tubes' 0.68 puts their joint 0.32 of the height below the hook; the fountain stands, so
    /// the water's 0.29 lies that share above its foot. A variant without a case of its own, such
    /// as a Special tree, falls to the last arm and moves as a whole.
    /// </summary>
    [Asset("Prefabs/FloorPrefabs/Floor_Conservatory")]
    private static Node Build() => new Room("Conservatory",
            wall => wall.Add("mote", "/Art/Kit/Sparks/Sparkle").At(120, 300).Sized(18).Hidden().Rise(70))
        .Hanging(6, "Chimes", x: 50, y: 560, look => look.Variant switch
        {
            "A" => look.Part("Tubes", 0.5f, 0.68f).Sway(5),
            "B" => look.Body.Sway(1.5f),
            _ => look.Body.Sway(0.5f),
        })
        .Standing(5, "Tree", x: -142, y: 134, look => look.Variant switch
        {
            "A" => look.Part("Crown", 0.5f, 0.5f).Sway(1.5f),
            "B" => look.Part("Blossom", 0.5f, 0.9f).Sway(1.5f),
            _ => look.Body.Breathe(0.008f),
        })
        .Standing(1, "Bench", x: 134, y: 136, look => look.Variant switch
        {
            "B" => look.Part("Seat", 0.5f, 0.89f).Sway(3),
            _ => look.Body.Breathe(0.008f),
        })
        .Standing(3, "Fountain", x: -12, y: 132, look => look.Variant switch
        {
            "A" => look.Part("Visitor", 0.8f, 0.76f).Bounce(8, 1).Repeat(2),
            "B" => look.Part("Water", 0.5f, 0.29f).Breathe(0.05f, 1).Repeat(2),
            "Special" => look.Part("Moon", 0.5f, 0.85f).Bob(4),
            _ => look.Body.Breathe(0.008f),
        })
        .Standing(2, "Flowers", x: -158, y: 10, look => look.Variant switch
        {
            "A" => look.Part("Roses", 0.5f, 0.36f).Breathe(),
            "B" => look.Part("Heads", 0.5f, 0.25f).Sway(2.5f),
            _ => look.Body.Breathe(0.008f),
        })
        .Standing(4, "Harp", x: 174, y: 12, look => look.Variant switch
        {
            "A" => look.Notes(x: 0, y: 160),
            "B" => look.Notes(x: 0, y: 160),
            _ => look.Body.Breathe(0.008f),
        })
        .Birds(pip: new(-44, 16), tilly: new(64, 14))
        .Build();
}
