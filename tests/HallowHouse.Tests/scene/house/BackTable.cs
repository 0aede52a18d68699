/*
 * Holds the expected ways between panels as plain data, apart from the movers on the sheets.
 * HouseReachabilityTests joins both tables to those movers as the edges of its search from Room1.
 * By the arrows, Room1 to Room4 form a ring, while Room5 and Room6 lead only to each other.
 */
using HallowHouse.Navigation;
using static HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Scene.House;

/// <summary>The panel the back arrow leads to from each panel; a panel missing here stays where it is.</summary>
internal static class BackTable
{
    /// <summary>
    /// Parents can be chained: KeyPanel_Pumpkin leads to Room1_Pumpkin, then Room1_Shelf, then
    /// Room1, which has no entry and ends the chain. Room2, Room3 and Room4 have none either, so
    /// look panels up with TryGetValue, as the indexer would throw. A parent can't be derived from
    /// a panel's name: KeyPanel_Cupboard1 goes back to Room1_Shelf and not to Room1_Cupboard, and
    /// KeyPanel_Cupboard2 to Room6_Chest.
    /// </summary>
    public static IReadOnlyDictionary<PanelManager.Panel, PanelManager.Panel> Parents { get; } = new Dictionary<PanelManager.Panel, PanelManager.Panel>
    {
        [Room5] = Room2,
        [Room6] = Room2,
        [Room1_Window] = Room1,
        [Room1_Shelf] = Room1,
        [Room1_Pumpkin] = Room1_Shelf,
        [Room1_Cupboard] = Room1_Shelf,
        [Room1_Sofa] = Room1,
        [Room1_UnderSofa] = Room1,
        [Room1_Book] = Room1_Shelf,
        [Room2_Window] = Room2,
        [Room2_Door] = Room2,
        [Room2_Pumpkin] = Room2,
        [Room3_Chest] = Room3,
        [Room3_Lamp] = Room3,
        [Room3_Plant] = Room3,
        [Room3_Door] = Room3,
        [Room4_Doll] = Room4,
        [Room1_PhotoFrame] = Room1_Shelf,
        [Room4_Cage] = Room4,
        [Room4_Box] = Room4,
        [Room4_Fireplace] = Room4,
        [Room4_Owl] = Room4,
        [Room5_WaterJar] = Room5,
        [Room5_Oven] = Room5,
        [Room5_OvenFire] = Room5_Oven,
        [Room5_Cookie] = Room5_Oven,
        [Room5_Herb] = Room5,
        [Room5_Coffin] = Room5,
        [Room6_Chest] = Room6,
        [Room6_Sofa] = Room6,
        [Room6_Picture] = Room6,
        [Room6_Table] = Room6,
        [KeyPanel_Pumpkin] = Room1_Pumpkin,
        [KeyPanel_Cupboard1] = Room1_Shelf,
        [KeyPanel_Cupboard2] = Room6_Chest,
        [KeyPanel_Basement] = Room2_Pumpkin,
        [KeyPanel_Closet] = Room2_Door,
        [KeyPanel_Clock] = Room3,
        [KeyPanel_Drawer1] = Room3_Chest,
        [KeyPanel_Drawer2] = Room3_Chest,
        [KeyPanel_Drawer3] = Room3_Chest,
        [KeyPanel_Drawer4] = Room6_Chest,
        [KeyPanel_Drawer5] = Room6_Chest,
        [KeyPanel_Drawer6] = Room6_Chest,
        [KeyPanel_Lamp] = Room3,
        [KeyPanel_Oven] = Room5_Oven,
        [KeyPanel_Box] = Room4,
        [Room2_Spider] = Room2_Door,
        [Room3_Invitation] = Room3_Chest,
        [Room5_Pot] = Room5_Oven,
        [Room1_Witch] = Room1_Window,
    };

    /// <summary>Where the left and right arrows lead from a room.</summary>
    public static IEnumerable<PanelManager.Panel> ArrowsFrom(PanelManager.Panel panel) => panel switch
    {
        Room1 => [Room2, Room4],
        Room2 => [Room3, Room1],
        Room3 => [Room4, Room2],
        Room4 => [Room1, Room3],
        Room5 => [Room6],
        Room6 => [Room5],
        _ => [],
    };
}
