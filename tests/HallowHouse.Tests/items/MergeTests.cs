/*
 * Covers combining two carried items: one is open in the zoom popup, the other is selected, and a
 * click on the popup's picture turns the pair into a new item. The tests check both orders of each
 * pair, a chain of two merges and the cases in which nothing may happen.
 */
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Tests.Navigation;
using Kind = HallowHouse.Items.Item.Type;

namespace HallowHouse.Tests.Items;

public class MergeTests
{
    private readonly PlayFixture f = new PlayFixture().Start();

    [Theory]
    [InlineData(Kind.BroomSmall, Kind.Medicine, Kind.BroomLarge)]
    [InlineData(Kind.Medicine, Kind.BroomSmall, Kind.BroomLarge)]
    [InlineData(Kind.Pot, Kind.HerbTea, Kind.Pot_Herb)]
    [InlineData(Kind.HerbTea, Kind.Pot, Kind.Pot_Herb)]
    [InlineData(Kind.Pot_Herb, Kind.Kettle, Kind.Pot_Tea)]
    [InlineData(Kind.Kettle, Kind.Pot_Herb, Kind.Pot_Tea)]
    public void TappingTheInspectedIngredientWithTheOtherSelectedMakesTheResult(Kind inspected, Kind selected, Kind result)
    {
        // The inspected item lies in slot 1 and the selected one in slot 3. The result must take
        // slot 1 and slot 3 must end up empty, whichever ingredient is which.
        f.Give(Kind.Key, inspected, Kind.Seed, selected);
        Inspect(inspected);
        f.Select(selected);

        f.World.Tap("Popups/ZoomItem/Image");

        Assert.Equal([Kind.Key, result, Kind.Seed, Kind.NONE], f.Carried().Take(4));
        Assert.Equal(result, f.Zoom.GetZoomingItem());
        Assert.Equal("items/" + result, f.Zoom.image.Sprite?.ArtId);
        Assert.True(f.Zoom.SceneObject.ActiveSelf);
        Assert.Equal(-1, f.Box.selectedSlotIndex);
        Assert.Equal(
            (SaveData.ItemFlag.Used, SaveData.ItemFlag.Used, SaveData.ItemFlag.Get),
            (f.Record.itemFlag[(int)inspected], f.Record.itemFlag[(int)selected], f.Record.itemFlag[(int)result]));
        Assert.Equal(["ItemGet"], f.Sounds);
    }

    [Fact]
    public void PotAndHerbTeaThenKettleBrewTheTea()
    {
        f.Give(Kind.Pot, Kind.HerbTea, Kind.Kettle);
        Inspect(Kind.Pot);
        f.Select(Kind.HerbTea);
        f.Zoom.OnClickObj();

        // The popup already shows Pot_Herb from the first merge, so the Kettle can be applied
        // without inspecting again.
        f.Select(Kind.Kettle);
        f.Zoom.OnClickObj();

        Assert.Equal(Kind.Pot_Tea, f.Zoom.GetZoomingItem());
        Assert.Equal([Kind.Pot_Tea, Kind.NONE, Kind.NONE], f.Carried().Take(3));
    }

    [Theory]
    [InlineData(Kind.NONE)]
    [InlineData(Kind.Kettle)]
    [InlineData(Kind.Pot)]
    public void WithoutTheMatchingIngredientSelectedNothingHappens(Kind selected)
    {
        f.Give(Kind.Pot, Kind.Kettle);
        // With the Pot inspected, the rows try no selection, a Kettle that fits only Pot_Herb, and
        // the Pot itself.
        Inspect(Kind.Pot);
        if (selected != Kind.NONE)
        {
            f.Select(selected);
        }

        var selectionBefore = f.Box.selectedSlotIndex;
        // Selecting may have made sounds of its own, so the list is emptied just before the click
        // under test.
        f.Played.Clear();
        f.Zoom.OnClickObj();

        Assert.Equal([Kind.Pot, Kind.Kettle], f.Carried().Take(2));
        Assert.Equal(Kind.Pot, f.Zoom.GetZoomingItem());
        Assert.Equal(selectionBefore, f.Box.selectedSlotIndex);
        Assert.Empty(f.Sounds);
        Assert.DoesNotContain(SaveData.ItemFlag.Used, f.Record.itemFlag);
    }

    [Fact]
    public void MergeItemWithoutASelectionGivesNone()
    {
        f.Give(Kind.Pot, Kind.HerbTea);
        Inspect(Kind.Pot);
        f.Give(Kind.Key);

        // The pair is valid and both items are carried, but nothing is selected, and that alone
        // makes the merge return null.
        Assert.Null(f.Box.MergeItem(Kind.Pot, Kind.HerbTea, Kind.Pot_Herb));
    }

    /// <summary>
    /// Opens the popup directly instead of tapping the slot twice, which leaves the selection
    /// alone. The kind must already be carried. Sounds from the setup are cleared, so that tests
    /// see only their own.
    /// </summary>
    private void Inspect(Kind kind)
    {
        f.Zoom.ShowZoomPanel(f.Box.slot[f.SlotOf(kind)].item!);
        f.Played.Clear();
    }
}
