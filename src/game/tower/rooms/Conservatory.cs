namespace Ruvo;

/// <summary>Where things stand in this room, and how they move.</summary>
internal static class Conservatory
{
    [Asset("Prefabs/FloorPrefabs/Floor_Conservatory")]
    private static Node Build() => new Room("Conservatory")
        .Hanging(6, "Chimes", x: 0, y: 560)
        .Standing(5, "Tree", x: -140, y: 130)
        .Standing(4, "Harp", x: 150, y: 130)
        .Standing(3, "Fountain", x: 0, y: 120)
        .Standing(1, "Bench", x: -120, y: 30)
        .Standing(2, "Flowers", x: 130, y: 10)
        .Birds(pip: new(-100, 30), tilly: new(0, 20))
        .Build();
}
