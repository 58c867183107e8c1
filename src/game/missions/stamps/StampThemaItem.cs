/*
 * Lays out the two printed cards, each a picture with a bird and seven slots, under the asset
 * names that GetThemaName produces. Card builds both and lists the slots in the order of their
 * coordinates, which is the order in which the controller hands them rewards.
 */
namespace Ruvo;

/// <summary>A printed stamp card. Every card has as many slots as the table gives it rewards.</summary>
public sealed class StampThemaItem : Component
{
    public List<StampMissionItem> StampMissionItem { get; } = [];

    [Asset("Prefabs/StampPrefabs/StampThema_1")]
    private static Node Meadow() => Card(
        "Meadow",
        Skeleton.Create("Skeletons/Pip", loop: "Idle").Node.At(-215, -250).Scaled(0.9f),
        [new(-204, 200), new(0, 216), new(204, 184), new(110, 28), new(-110, 12), new(0, -156), new(204, -160)]);

    [Asset("Prefabs/StampPrefabs/StampThema_2")]
    private static Node Constellation() => Card(
        "Constellation",
        Skeleton.Create("Skeletons/Tilly", loop: "Idle").Node.At(-215, -244).Scaled(0.9f),
        [new(-216, 212), new(-44, 180), new(-160, 32), new(36, 16), new(212, 64), new(200, -128), new(12, -160)]);

    /// <summary>
    /// The tilt repeats every three slots, as -12, -1 and 10 degrees, so that neighbouring marks
    /// sit differently.
    /// </summary>
    private static Node Card(string print, Node bird, Vector2[] slots) =>
        Kit.Picture($"Missions/StampCards/{print}").RunBy<StampThemaItem>(card =>
        [
            bird,
            .. slots.Select((place, i) =>
                Ruvo.StampMissionItem.Build(tilt: i % 3 * 11 - 12).Named($"Slot{i + 1}")
                    .At(place.X, place.Y).Bind(card.StampMissionItem)),
        ]);
}
