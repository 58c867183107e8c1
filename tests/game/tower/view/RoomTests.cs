/*
 * Compares each room's prefab with the data tables and draws it for inspection. Every row of a
 * tower must have a slot, and every variant in the row's group must have a skeleton that uses the
 * variant's sprite. The room is then shown in four looks, with a screenshot of each.
 */
namespace Ruvo.Tests;

public sealed class RoomTests
{
    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_room_has_a_slot_for_every_row_and_a_look_for_every_variant(int tower)
    {
        Stage.Boot();
        var room = TowerInfoUtility.GetTowerInfoData(tower)!;
        var page = Kit.Group("Page", Kit.Wash(Palette.Night)).AtDepth(Depth.Page).Spawn();
        var floor = Stage.Spawn<TowerItem>($"Prefabs/FloorPrefabs/{room.PrefabName}", page);
        floor.Node.Scaled(1.3f).Y(-400);

        var rows = TowerInteriorInfoUtility.GetTowerInteriorsData(tower)!;
        // Equal counts also catch slots without a row, which the loop over the rows would pass by.
        Assert.Equal(rows.Count, floor.GetTowerInteriorItems().Count);
        foreach (var row in rows)
        {
            foreach (int index in row.InteriorGroup)
            {
                var variant = TowerInteriorEtcInfoUtility.GetInteriorEtcDataByIndex(index)!;
                var rig = floor.GetOrderItem(row.Order)!.GetSkeletonData((TowerInteriorType)variant.TowerInteriarType);
                // Paths are compared by their ending, since the table holds only the last part of
                // the sprite's path.
                Assert.Contains(rig.SpritePaths, path => path.EndsWith(variant.TypeSprite));
            }
        }

        Draw("default", FloorBgType.A, TowerInteriorType.Default);
        Draw("a", FloorBgType.A, TowerInteriorType.TypeA);
        Draw("b", FloorBgType.B, TowerInteriorType.TypeB);
        Draw("special", FloorBgType.B, TowerInteriorType.SpecialTypeA);

        // Uses the same floor for each picture, so wall and slots are set anew every time.
        void Draw(string name, FloorBgType wall, TowerInteriorType type)
        {
            floor.SetPrivewTower(wall);
            foreach (var slot in floor.GetTowerInteriorItems())
            {
                // A slot without animations for the wanted variant falls back to TypeA. In the
                // special picture, only objects that have a special look show it and the rest of
                // the room stays furnished.
                bool exists = type == TowerInteriorType.Default || slot.GetSkeletonData(type).Animations.Count > 0;
                slot.ViewItem(exists ? type : TowerInteriorType.TypeA, TowerInteriorState.BatchComplete, isAlpha: false);
            }

            Stage.Wait(0.6f);
            Stage.Screenshot($"room-{room.CompleteSpine}-{name}");
        }
    }
}
