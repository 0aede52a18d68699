using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Scene.House;

internal sealed partial class ElementBuilder
{
    /// <summary>
    /// The book: one child per page, all of the book's size, and a tap area over them that turns the page.
    /// The pages are named "Page_" + their page type, so that no page bears an item's name.
    /// </summary>
    private static SceneObject BookProp(SceneObject parent, SheetRect frame, SheetElement element, PanelNames names)
    {
        var obj = Place(parent, frame, element, names.Keep(element.Name ?? "Book"));
        var rect = RectOf(element, parent);
        if (element.Pages.Count != (int)Book.Type.MAX)
        {
            throw new InvalidDataException($"{obj.Path}: the book needs {(int)Book.Type.MAX} pages, the sheet gives {element.Pages.Count}.");
        }

        var book = obj.AddComponent<Book>();
        book.page = [.. element.Pages.Select((art, i) => Page(obj, rect, (Book.Type)i, art))];
        var tapRect = element.Tap ?? rect;
        var tapAt = tapRect.LocalPositionIn(rect);
        var tap = obj.Widget(names.MakeUp("BookTap"), tapAt.X, tapAt.Y, tapRect.Width, tapRect.Height);
        tap.WithTapArea();
        tap.WithButton(book.OnClick);
        return obj;
    }

    private static SceneObject Page(SceneObject book, SheetRect rect, Book.Type type, string art)
    {
        var page = book.Widget($"Page_{type}", 0, 0, rect.Width, rect.Height);
        page.WithImage(art);
        return page;
    }
}
