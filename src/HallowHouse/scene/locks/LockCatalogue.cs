using HallowHouse.Locks;
using static HallowHouse.Locks.KeyPanel.PassHint;
using LockType = HallowHouse.Locks.ObjWithPasswqrd.Type;

namespace HallowHouse.Scene.Locks;

/// <summary>
/// The fifteen locks of the house, the one place their rules are given: variant, code, the clues that
/// must have been seen, and the values that give their code its meaning. Button numbers and wheel
/// values follow the order in which the lock's sheet lists its controls, symbols and heights.
/// </summary>
public static class LockCatalogue
{
    /// <summary>Twelve positions of a clock hand, from 12 o'clock turning clockwise.</summary>
    private static float[] ClockFace() => [.. Enumerable.Range(0, 12).Select(step => -30f * step)];

    /// <summary>Six colour wedges, one every 60 degrees.</summary>
    private static float[] SixWedges() => [0, 60, 120, 180, 240, 300];

    public static IReadOnlyList<LockRule> Rules() =>
    [
        new(LockType.Drawer1, LockVariant.Digit, "0,1,3", []),

        // Buttons: 0 moon, 1 star, 2 bat, 3 ghost; the castle's towers tallest to shortest.
        new(LockType.Drawer2, LockVariant.Sequence, "2,0,3,1", [Castle]),
        new(LockType.Drawer3, LockVariant.Digit, "1,0,3,1", [Invitation]),

        // Five columns of bats: the book cover's heights 3, 5, 2, 4, 1, each read as marks minus one.
        new(LockType.Pumpkin, LockVariant.Graph, "2,4,1,3,0", [Owl]) { MaxValue = 5 },

        // Cancer, Aries, Taurus, Scorpio.
        new(LockType.Closet, LockVariant.Text, "C,A,T,S", [Memo, Zodiac]) { TextSet = "" },

        // Sprites: 0 triangle, 1 circle, 2 square, 3 star, 4 crescent, 5 diamond.
        new(LockType.Basement, LockVariant.Symbol, "0,4,3,2", [KeyPanel.PassHint.Pumpkin]),

        // Buttons: 0 bat, 1 ghost, 2 pumpkin, 3 spider; the web, clockwise from the top.
        new(LockType.Cupboard2, LockVariant.Sequence, "1,3,0,2", [Spider]),

        // Four columns of plates: the cupboard's stacks 3, 1, 4, 2.
        new(LockType.Drawer4, LockVariant.Graph, "2,0,3,1", [Plate]) { MaxValue = 5 },

        // The lollipop ribbons left to right: blue checks, orange dots, purple rings, yellow stars
        // (wedges 0 red stripes, 1 orange dots, 2 yellow stars, 3 green zigzag, 4 blue checks, 5 purple rings).
        new(LockType.Drawer5, LockVariant.Dial, "4,1,5,2", [Lollipop]) { Rotation = SixWedges(), InitIndex = "0,0,0,0" },

        // The teas in the cups left to right: mint, cinnamon, rose, lemon
        // (cups 0 lemon, 1 mint, 2 rose, 3 cinnamon, 4 blueberry, 5 hibiscus).
        new(LockType.Oven, LockVariant.Symbol, "1,3,2,0", [Tea]),

        // The candle tops left to right, on the sheet's five levels counted from the lowest.
        new(LockType.Drawer6, LockVariant.Slider, "3,0,4,1", [Candle]),

        // Hour hand, then minute hand; starts at half past three, opens at eleven o'clock.
        new(LockType.Clock, LockVariant.Dial, "11,0", [Invitation]) { Rotation = ClockFace(), InitIndex = "3,6" },

        // Wheels marked spade, heart, diamond, club.
        new(LockType.Cupboard1, LockVariant.Digit, "7,4,9,2", [CardSpade, CardClub, CardDia, CardHeart]),

        // Buttons: 0 cat, 1 moon, 2 skull, 3 bat, left to right; the ghost leans toward the one tapped.
        // The painting's tombs left to right (round, square, cross, pointed) read through the book.
        new(LockType.Box, LockVariant.Angle, "3,2,1,0", [Tumb, Picture]) { Rotation = [30, 10, -10, -30] },

        // Buttons: 0 new, 1 crescent, 2 half, 3 full moon; the witch's trail.
        new(LockType.Lamp, LockVariant.Sequence, "3,1,2,0", [Witch]),
    ];

    public static LockRule For(LockType type) =>
        Rules().FirstOrDefault(rule => rule.Type == type)
        ?? throw new ArgumentOutOfRangeException(nameof(type), type, "this object has no lock in the house");
}
