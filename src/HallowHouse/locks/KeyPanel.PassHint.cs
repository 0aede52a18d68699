namespace HallowHouse.Locks;

public abstract partial class KeyPanel
{
    /// <summary>The clue topics; each has a seen flag in the save record.</summary>
    public enum PassHint
    {
        Candle = 0,
        Oven = 1,
        Witch = 2,
        Castle = 3,
        Invitation = 4,
        Tumb = 5,
        Medicine = 6,
        Zodiac = 7,
        CardSpade = 8,
        CardClub = 9,
        CardDia = 10,
        CardHeart = 11,
        Memo = 12,
        Tea = 13,
        Picture = 14,
        Pumpkin = 15,
        Owl = 16,
        Plate = 17,
        Lollipop = 18,
        Spider = 19,
        MAX = 20,
    }
}
