using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Scene;

internal sealed partial class HousePlayer
{
    /// <summary>Walks to the panel and taps its zoom area.</summary>
    public void Zoom(Panel panel)
    {
        Go(panel);
        Tap(Panels.GetPanelObj(panel)!.GetComponentsInChildren<ZoomPanel>(includeInactive: false).Single().SceneObject);
        Assert.NotNull(Panels.currentZoomPanel);
    }

    /// <summary>Walks to the book and turns its pages until the page shows.</summary>
    public void Read(Book.Type page)
    {
        var book = HouseObject("Book").GetComponent<Book>()!;
        Go(Panel.Room1_Book);
        for (var turns = 0; book.currentPage != (int)page; turns++)
        {
            Assert.True(turns < book.page.Length, $"the book never shows {page}");
            Tap(book.SceneObject.Find("BookTap")!);
        }

        Assert.True(book.page[(int)page].ActiveSelf);
    }

    /// <summary>Every object of the house with its own active flag, in tree order.</summary>
    public List<(string Path, bool Active)> Flags() => [.. Below(Find("Room")).Select(o => (o.Path, o.ActiveSelf))];

}
