/*
 * Puts broken save texts in a memory store, has a real SaveManager load them, and checks both the
 * store and the loaded data. A load must leave the stored text as it is, keep a copy aside when
 * the text was unreadable or needed repair, and still end with data of the normal shape. Malformed
 * picks one of twelve kinds of damage by the loop index. The two picture tests skip the load and
 * put bad picture text straight into the manager's data.
 */
using System.Text;
using HallowHouse.Core;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Storage;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Reliability;

/// <summary>Feeds the save manager thousands of malformed stored texts: nothing may escape, nothing may be lost.</summary>
public class StoredDataFuzzTests
{
    /// <summary>
    /// Written by the real format, so the cut, mutated and replaced cases start from a complete
    /// record.
    /// </summary>
    private static readonly string Valid = SaveDataFormat.Write(new SaveData());

    [Fact]
    public void MalformedStoredTextsNeverThrowAndUnreadableOnesAreKeptAside()
    {
        // The fixed seed gives the same texts on each run, so a failing round can be repeated.
        // 3000 rounds give each of the twelve kinds 250 turns.
        var random = new Random(20261222);
        var prefs = new MemoryPreferences();
        var world = new TestWorld(prefs);
        var manager = world.Root.Group("SaveManager").With<SaveManager>();
        world.Start();

        for (var i = 0; i < 3000; i++)
        {
            var text = Malformed(random, i);
            prefs.SetString(SaveManager.SAVE_KEY, text);
            // Counted after SetString, so the test's own write is not taken for one made by Load.
            var writesBefore = prefs.WriteCount;
            var asideBefore = prefs.KeptAside.Count;

            manager.Load();

            Assert.Equal(writesBefore, prefs.WriteCount);
            Assert.Equal(text, prefs.GetString(SaveManager.SAVE_KEY));
            // The format's reader serves as the judge. A mutation can happen to leave a clean
            // record, and then no new copy may appear; a null result or a repair must add one.
            var readable = SaveDataFormat.Read(text, out var repaired) is not null;
            Assert.Equal(!readable || repaired, prefs.KeptAside.Count > asideBefore);
            AssertShape(manager.saveData);
            for (var slot = 0; slot < 4; slot++)
            {
                using var picture = manager.GetScreenShot(slot);
                Assert.True(picture is null || picture.Width * picture.Height <= ImageCodec.MaxPixels);
            }
        }
    }

    [Theory]
    [InlineData("////")]
    [InlineData("not base64 at all!")]
    [InlineData("QUJD")]
    [InlineData("=")]
    public void PicturesThatAreNotImagesGiveNoTexture(string stored)
    {
        var world = new TestWorld();
        var manager = world.Root.Group("SaveManager").With<SaveManager>();
        world.Start();
        manager.saveData.screenShot[1] = stored;
        Assert.Null(manager.GetScreenShot(1));
    }

    /// <summary>
    /// 60000 by 60000 is 3.6 billion pixels, more than an int can count, though each side still
    /// fits the two bytes a JPEG header gives it.
    /// </summary>
    [Fact]
    public void AJpegDeclaringEnormousDimensionsIsRefused()
    {
        var world = new TestWorld();
        var manager = world.Root.Group("SaveManager").With<SaveManager>();
        world.Start();
        manager.saveData.screenShot[0] = Convert.ToBase64String(HugeJpegHeader(60000, 60000));
        Assert.Null(manager.GetScreenShot(0));
    }

    /// <summary>
    /// Lengths are fixed whatever was stored: an itemFlag list of 4999 entries must still load as
    /// 30. The finite check matters because -1e308 becomes minus infinity as a float, and the enum
    /// ranges because a cast accepts numbers that have no member.
    /// </summary>
    private static void AssertShape(SaveData data)
    {
        Assert.Equal(30, data.itemFlag.Length);
        Assert.Equal(16, data.passClearFlag.Length);
        Assert.Equal(20, data.checkHintFlag.Length);
        Assert.Equal(4, data.screenShot.Length);
        Assert.All(data.volume, v => Assert.True(float.IsFinite(v) && v is >= -80 and <= 0));
        Assert.All(data.itemFlag, f => Assert.InRange((int)f, 0, 2));
        Assert.InRange((int)data.lang, 0, 1);
    }

    /// <summary>
    /// The upper bound of Next is exclusive, so case 0 loses at least the last character. Others
    /// put a string or object where an array belongs, nest brackets thousands deep, repeat a key or
    /// hold only unknown keys.
    /// </summary>
    private static string Malformed(Random random, int i) => (i % 12) switch
    {
        0 => Valid[..random.Next(Valid.Length)],
        1 => Mutate(Valid, random),
        2 => Valid.Replace("[0,0,", $"[{random.Next(-5, 9)},\"x\",", StringComparison.Ordinal),
        3 => "{\"itemFlag\":[" + string.Join(",", Enumerable.Range(0, random.Next(0, 5000)).Select(_ => random.Next(-3, 6))) + "]}",
        4 => "{\"volume\":[" + random.NextDouble() * 1e6 + ",-1e308],\"lang\":" + random.Next(-9, 9) + "}",
        5 => new string('[', random.Next(1, 5000)) + new string(']', random.Next(0, 10)),
        6 => "{\"screenShot\":[\"" + RandomBase64(random) + "\",\"%%%\",\"" + JpegOrJunk(random) + "\",4]}",
        7 => "{\"screenShot\":\"" + new string('A', random.Next(0, 2_000_000)) + "\"}",
        8 => "{\"passClearFlag\":[1,0,null,\"true\",{}],\"checkHintFlag\":{\"a\":true}}",
        9 => Encoding.UTF8.GetString(RandomBytes(random, random.Next(0, 200))),
        10 => "{\"lang\":1e99,\"lang\":\"1\",\"itemFlag\":null}",
        _ => "{" + string.Join(",", Enumerable.Range(0, random.Next(1, 50)).Select(n => $"\"k{n}\":{n}")) + "}",
    };

    private static string Mutate(string text, Random random)
    {
        var chars = text.ToCharArray();
        for (var n = random.Next(1, 6); n > 0; n--)
        {
            // The 14 must stay equal to the number of characters in the literal. A pick may match
            // the character it replaces, so a text can come out unchanged.
            chars[random.Next(chars.Length)] = "{}[]\",:01ftn\\x"[random.Next(14)];
        }

        return new string(chars);
    }

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static string RandomBase64(Random random) => Convert.ToBase64String(RandomBytes(random, random.Next(0, 3000)));

    /// <summary>
    /// Sides run from 9000 to 65534, so the smallest declared picture has 81 million pixels and the
    /// largest side still fits two bytes.
    /// </summary>
    private static string JpegOrJunk(Random random) =>
        Convert.ToBase64String(random.Next(2) == 0 ? HugeJpegHeader(random.Next(9000, 65535), random.Next(9000, 65535)) : RandomBytes(random, 64));

    /// <summary>The start of a baseline JPEG whose frame header declares the given size, with no picture data.</summary>
    private static byte[] HugeJpegHeader(int width, int height) =>
    [
        0xFF, 0xD8,
        0xFF, 0xDB, 0x00, 0x43, 0x00, .. Enumerable.Repeat((byte)1, 64),
        0xFF, 0xC0, 0x00, 0x0B, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01, 0x11, 0x00,
        0xFF, 0xD9,
    ];
}
