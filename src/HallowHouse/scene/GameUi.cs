using HallowHouse.Items;
using HallowHouse.Scene.Hud;
using HallowHouse.Scene.Pages;

namespace HallowHouse.Scene;

/// <summary>What lies over the room view: arrows, inventory, inspection pop-up, and the pages and pop-ups of the game flow.</summary>
public sealed record GameUi(NavigationArrows Arrows, ItemBox Box, ZoomItem Zoom, GameScreens Screens);
