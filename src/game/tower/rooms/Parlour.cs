namespace Ruvo;

/// <summary>Where things stand in this room, and how they move.</summary>
internal static class Parlour
{
    [Asset("Prefabs/FloorPrefabs/Floor_Parlour")]
    private static Node Build() => new Room("Parlour")
        .Hanging(3, "Window", x: -110, y: 470)
        .Hanging(4, "Painting", x: 105, y: 430)
        .Hanging(6, "Lights", x: 0, y: 560)
        .Standing(1, "Rug", x: -20, y: 8)
        .Standing(2, "Piano", x: 110, y: 60)
        .Standing(5, "Plant", x: -180, y: 110)
        .Birds(pip: new(-100, 30), tilly: new(0, 20))
        .Build();
}
