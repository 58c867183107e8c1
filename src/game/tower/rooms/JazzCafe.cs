namespace Ruvo;

/// <summary>Where things stand in this room, and how they move.</summary>
internal static class JazzCafe
{
    [Asset("Prefabs/FloorPrefabs/Floor_JazzCafe")]
    private static Node Build() => new Room("JazzCafe")
        .Hanging(6, "Sign", x: 0, y: 530)
        .Standing(2, "Counter", x: -110, y: 140)
        .Standing(5, "Jukebox", x: 160, y: 140)
        .Standing(3, "Bass", x: 50, y: 110)
        .Standing(4, "Drums", x: 130, y: 20)
        .Standing(1, "Table", x: -140, y: 20)
        .Birds(pip: new(-100, 30), tilly: new(0, 20))
        .Build();
}
