/*
 * Tests two props of Room1: the Book, whose taps turn its pages, and MoveObj, which slides up and
 * comes back down with the back arrow. BookFixture and PropFixture each add one prop to a panel,
 * wire its button, start the scene and return the prop with its PlayFixture. Outcomes are read
 * from the prop itself, from the sounds played and from the clue flags in the save record.
 */
using System.Numerics;
using HallowHouse.Locks;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using Panel = HallowHouse.Navigation.PanelManager.Panel;

namespace HallowHouse.Tests.Navigation;

public class PropsTests
{
    /// <summary>The page each tap on the closed book shows, and the clue it marks.</summary>
    private static readonly (Book.Type Page, KeyPanel.PassHint? Topic)[] Turns =
    [
        (Book.Type.Tumb, KeyPanel.PassHint.Tumb),
        (Book.Type.Medicine, KeyPanel.PassHint.Medicine),
        (Book.Type.zodiac1, null),
        (Book.Type.zodiac2, KeyPanel.PassHint.Zodiac),
        (Book.Type.Card, KeyPanel.PassHint.CardSpade),
        (Book.Type.Close, null),
    ];

    [Fact]
    public void TheBookStartsClosed()
    {
        var (f, book) = BookFixture();

        Assert.Equal((int)Book.Type.Close, book.currentPage);
        Assert.Equal([true, false, false, false, false, false], book.page.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void SixTapsTurnThroughEveryPageAndCloseTheBook()
    {
        var (f, book) = BookFixture();
        var bookObj = book.SceneObject;

        // The rows run on one book, so each tap starts from the page the row before left open, and
        // their order must match the book's.
        foreach (var (page, topic) in Turns)
        {
            f.Played.Clear();
            // A copy is needed because the flags change in place; comparing the live array with
            // itself would never show a new mark.
            var seenBefore = (bool[])f.Record.checkHintFlag.Clone();

            f.TapOn(Panel.Room1_Book, bookObj);

            Assert.Equal((int)page, book.currentPage);
            Assert.Equal(Enumerable.Range(0, 6).Select(i => i == (int)page), book.page.Select(p => p.ActiveSelf));
            Assert.Equal(["Page"], f.Sounds);
            var newlySeen = Enumerable.Range(0, seenBefore.Length).Where(i => f.Record.checkHintFlag[i] && !seenBefore[i]);
            // A page without a topic must mark nothing, so the expected list is empty there.
            Assert.Equal(topic is { } t ? [(int)t] : [], newlySeen);
        }
    }

    [Fact]
    public void InitClosesAnOpenBook()
    {
        var (_, book) = BookFixture();
        book.ShowPage(Book.Type.zodiac2);

        book.Init();

        Assert.Equal((int)Book.Type.Close, book.currentPage);
        Assert.Equal([true, false, false, false, false, false], book.page.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void APageOutsideTheBookMakesATapDoNothing()
    {
        var (f, book) = BookFixture();
        // The book has six pages, 0 to 5, so 9 is out of range and the tap must neither turn a
        // page nor play the sound.
        book.currentPage = 9;

        book.OnClick();

        Assert.Equal(9, book.currentPage);
        Assert.Empty(f.Sounds);
    }

    [Fact]
    public void APropSlidesUpOnceAndBackOnTheBackArrow()
    {
        var (f, prop) = PropFixture("Cushon1", height: 220);

        f.TapOn(Panel.Room1_Sofa, prop.SceneObject);
        // The prop is already up from the tap, so this call must add nothing: y stays at 50 + 220
        // = 270 and does not reach 490.
        prop.MoveUp();
        Assert.Equal(new Vector3(100, 270, 0), prop.SceneObject.LocalPosition);

        f.World.Tap("HUD/BackArrow");
        Assert.Equal(new Vector3(100, 50, 0), prop.SceneObject.LocalPosition);
        Assert.False(prop.moved);

        // Coming down cleared the moved flag, which is what lets the prop slide again.
        prop.OnClickThis();
        Assert.Equal(new Vector3(100, 270, 0), prop.SceneObject.LocalPosition);
    }

    [Fact]
    public void APropWithoutAHeightSlidesByItsOwnScaledHeight()
    {
        var (_, prop) = PropFixture("Cushon2", height: 0, scaleY: 0.5f);

        prop.MoveUp();

        // With height 0 the slide is the prop's own height times its scale, 80 × 0.5 = 40, so y
        // goes from 50 to 90.
        Assert.Equal(new Vector3(100, 90, 0), prop.SceneObject.LocalPosition);
    }

    [Fact]
    public void TheThirdCushionShowsTheDiamondCardEachTimeItSlides()
    {
        var (f, prop) = PropFixture("Cushon3", height: 100);

        prop.MoveUp();
        Assert.True(f.Record.checkHintFlag[(int)KeyPanel.PassHint.CardDia]);

        // Clearing the flag by hand means only the second slide can set it again. The prop has to
        // come down first, as MoveUp does nothing while it is up.
        f.Record.checkHintFlag[(int)KeyPanel.PassHint.CardDia] = false;
        f.Panels.ShowPanel(Panel.Room1_Sofa);
        f.Panels.OnClickBackArrow();
        prop.MoveUp();

        Assert.True(f.Record.checkHintFlag[(int)KeyPanel.PassHint.CardDia]);
    }

    [Fact]
    public void OtherPropsMarkNothing()
    {
        var (f, prop) = PropFixture("Cushon1", height: 100);

        prop.MoveUp();

        Assert.DoesNotContain(true, f.Record.checkHintFlag);
    }

    private static (PlayFixture, Book) BookFixture()
    {
        var f = new PlayFixture();
        var bookObj = f.PanelObj(Panel.Room1_Book).Widget("Book", 0, 0, 600, 800);
        bookObj.WithImage();
        var book = bookObj.AddComponent<Book>();
        bookObj.WithButton(book.OnClick);
        // Builds one page for each value below MAX in ascending order, since a page is looked up
        // by the number of its type.
        book.page = [.. Enum.GetValues<Book.Type>().Where(t => t < Book.Type.MAX).Select(t => bookObj.Widget(t.ToString(), 0, 0, 600, 800))];
        f.Start();
        return (f, book);
    }

    private static (PlayFixture, MoveObj) PropFixture(string name, float height, float scaleY = 1)
    {
        var f = new PlayFixture();
        var obj = f.PanelObj(Panel.Room1_Sofa).Widget(name, 100, 50, 200, 80);
        obj.LocalScale = new Vector3(1, scaleY, 1);
        obj.WithImage();
        var prop = obj.AddComponent<MoveObj>();
        prop.height = height;
        obj.WithButton(prop.OnClickThis);
        f.Start();
        return (f, prop);
    }
}
