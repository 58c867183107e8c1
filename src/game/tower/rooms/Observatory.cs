/*
 * Describes the attic theme as a backdrop and a floor with six objects, most with a loop chosen by
 * variant. Books and Desk pass no function and so take whatever Standing does by default. The star
 * is added to the wall itself, so it glows whichever variants stand in the room.
 */
namespace Ruvo;

/// <summary>An attic under the stars.</summary>
internal static class Observatory
{
    [Asset("Prefabs/InGameBG/InGameBG_Observatory")]
    private static Node Backdrop() => new Room("Observatory").Backdrop();

    /// <summary>
    /// The orrery's parts turn by a full 360 degrees, in opposite directions for A and B, so each
    /// loop ends where it began. The comet's 0.84 puts its joint 0.34 of the width right of the
    /// telescope's middle.
    /// </summary>
    [Asset("Prefabs/FloorPrefabs/Floor_Observatory")]
    private static Node Build() => new Room("Observatory",
            wall => wall.Add("star", "/Art/Kit/Sparks/Sparkle").At(-44, 396).Sized(22).Glow(0.1f))
        .Hanging(6, "Lanterns", x: 0, y: 560, look => look.Variant switch
        {
            "A" => look.Part("Glow", 0.5f, 0.48f).Glow(0.3f),
            "B" => look.Part("Planets", 0.5f, 0.83f).Sway(3),
            _ => look.Body.Sway(0.5f),
        })
        .Standing(4, "Books", x: -162, y: 138)
        .Hanging(5, "Hammock", x: 160, y: 416, look => look.Variant switch
        {
            "A" => look.Body.Sway(2.5f),
            "B" => look.Body.Sway(2.5f),
            _ => look.Body.Sway(0.5f),
        })
        .Standing(1, "Telescope", x: -4, y: 134, look => look.Variant switch
        {
            "A" => look.Part("Tube", 0.5f, 0.62f).Sway(3, 4),
            "B" => look.Part("Tube", 0.5f, 0.6f).Sway(2, 4),
            "Special" => look.Part("Comet", 0.84f, 0.87f).Bob(4),
            _ => look.Body.Breathe(0.008f),
        })
        .Standing(3, "Orrery", x: -172, y: 12, look => look.Variant switch
        {
            "A" => look.Part("Planets", 0.5f, 0.67f).Spin(360, 8),
            "B" => look.Part("Moon", 0.48f, 0.63f).Spin(-360, 16),
            _ => look.Body.Breathe(0.008f),
        })
        .Standing(2, "Desk", x: 160, y: 14)
        .Birds(pip: new(-66, 16), tilly: new(38, 14))
        .Build();
}
