/*
 * Describes the jazz theme as a backdrop and a floor with six objects, each with a loop chosen by
 * variant. Where a loop has a Repeat, its second argument times the count comes to 2, as in 1 by 2
 * or 0.5 by 4; keep that product when changing a tempo, so the loops stay in step.
 */
namespace Ruvo;

/// <summary>Brick, velvet and neon.</summary>
internal static class JazzCafe
{
    [Asset("Prefabs/InGameBG/InGameBG_JazzCafe")]
    private static Node Backdrop() => new Room("JazzCafe").Backdrop();

    /// <summary>
    /// The plus sign runs motions together. On sign B the Even letters are half a cycle behind the
    /// Odd ones, so the two sets light in turn. The record turns by a full 360 degrees, which lets
    /// its loop close without a jump. Counter and table have no case for B, so that variant only
    /// breathes.
    /// </summary>
    [Asset("Prefabs/FloorPrefabs/Floor_JazzCafe")]
    private static Node Build() => new Room("JazzCafe")
        .Hanging(6, "Sign", x: 0, y: 512, look => look.Variant switch
        {
            "A" => look.Part("Notes", 0.62f, 0.53f).Glow(0.35f, 1).Repeat(2),
            "B" => look.Part("Odd", 0.5f, 0.5f).Glow(0, 1).Repeat(2)
                + look.Part("Even", 0.5f, 0.5f).Glow(0, 1).Phase(0.5f).Repeat(2),
            _ => look.Body.Sway(0.5f),
        })
        .Standing(2, "Counter", x: -134, y: 138, look => look.Variant switch
        {
            "A" => look.Part("Steam", 0.53f, 0.9f).Glow(0.1f),
            _ => look.Body.Breathe(0.008f),
        })
        .Standing(5, "Jukebox", x: 164, y: 140, look => look.Variant switch
        {
            "A" => look.Part("Lights", 0.5f, 0.49f).Glow(0.2f, 1).Repeat(2) + look.Notes(x: -20, y: 200),
            "B" => look.Part("Record", 0.44f, 0.77f).Spin(-360),
            "Special" => look.Part("Horn", 0.74f, 0.46f).Pulse(0.03f, 0.5f).Repeat(4) + look.Notes(x: -50, y: 220),
            _ => look.Body.Breathe(0.008f),
        })
        .Standing(4, "Drums", x: 30, y: 142, look => look.Variant switch
        {
            "A" => look.Part("Cymbal", 0.15f, 0.81f).Sway(10, 0.5f).Repeat(4),
            "B" => look.Body.Squash(0.05f, 0.5f).Repeat(4),
            _ => look.Body.Breathe(0.008f),
        })
        .Standing(1, "Table", x: -160, y: 10, look => look.Variant switch
        {
            "A" => look.Part("Flame", 0.5f, 0.79f).Sway(10, 1).Repeat(2),
            _ => look.Body.Breathe(0.008f),
        })
        .Standing(3, "Bass", x: 180, y: 8, look => look.Variant switch
        {
            "A" => look.Notes(x: -20, y: 180),
            "B" => look.Notes(x: 24, y: 110),
            _ => look.Body.Breathe(0.008f),
        })
        .Birds(pip: new(-40, 16), tilly: new(70, 14))
        .Build();
}
