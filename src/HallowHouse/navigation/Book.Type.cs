namespace HallowHouse.Navigation;

public sealed partial class Book
{
    /// <summary>The pages of the book, in turning order.</summary>
    public enum Type
    {
        Close = 0,
        Tumb = 1,
        Medicine = 2,
        zodiac1 = 3,
        zodiac2 = 4,
        Card = 5,
        MAX = 6,
    }
}
