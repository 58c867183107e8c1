namespace Ruvo;

/// <summary>Where things stand in this room, and how they move.</summary>
internal static class Observatory
{
    [Asset("Prefabs/FloorPrefabs/Floor_Observatory")]
    private static Node Build() => new Room("Observatory")
        .Hanging(6, "Lanterns", x: 0, y: 560)
        .Standing(4, "Books", x: -160, y: 140)
        .Hanging(5, "Hammock", x: 110, y: 430)
        .Standing(1, "Telescope", x: 20, y: 120)
        .Standing(2, "Desk", x: -130, y: 20)
        .Standing(3, "Orrery", x: 150, y: 20)
        .Birds(pip: new(-100, 30), tilly: new(0, 20))
        .Build();
}
