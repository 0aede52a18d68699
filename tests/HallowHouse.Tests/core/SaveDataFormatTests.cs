/*
 * Pins the stored text of a save record and how it is read back. The write tests compare whole
 * strings, so a change of field order, spacing or number format fails them. The read tests
 * separate three outcomes: a text taken as it is, a text repaired to the defined array lengths and
 * value ranges with the out flag set, and a text that gives null. Each test builds its own record,
 * so none depends on another.
 */
using HallowHouse.Core;

namespace HallowHouse.Tests.Core;

public class SaveDataFormatTests
{
    /// <summary>
    /// Lists 30 item flags, 16 pass flags, 20 hint flags, 4 empty pictures and 2 volumes, the same
    /// lengths the repair test checks.
    /// </summary>
    private const string DefaultText =
        "{\"itemFlag\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]," +
        "\"passClearFlag\":[false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false]," +
        "\"checkHintFlag\":[false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false]," +
        "\"screenShot\":[\"\",\"\",\"\",\"\"],\"volume\":[0,0],\"lang\":0}";

    [Fact]
    public void TheDefaultRecordHasItsExactStoredText()
    {
        Assert.Equal(DefaultText, SaveDataFormat.Write(new SaveData()));
    }

    [Fact]
    public void ARecordReadsBackAsWritten()
    {
        var data = new SaveData { lang = GameManager.Lang.English };
        // Indexes 29, 15 and 19 are the last of their arrays, so a reader that stops one entry
        // early fails here.
        data.itemFlag[29] = SaveData.ItemFlag.Used;
        data.itemFlag[3] = SaveData.ItemFlag.Get;
        data.passClearFlag[15] = true;
        data.checkHintFlag[19] = true;
        data.screenShot[2] = "AB+/cd==";
        data.volume[0] = -37.3f;
        data.volume[1] = -80f;

        var text = SaveDataFormat.Write(data);
        var back = SaveDataFormat.Read(text, out var repaired)!;

        Assert.False(repaired);
        Assert.Equal(text, SaveDataFormat.Write(back));
        // The plus and slash of base64 must stand unescaped in the text; an escaped form would
        // still read back equal, so only this line notices it.
        Assert.Contains("\"AB+/cd==\"", text);
        Assert.Equal(-37.3f, back.volume[0]);
    }

    [Fact]
    public void APictureEntryThatIsNotPlainBase64IsStillWrittenAsValidJson()
    {
        var data = new SaveData();
        // A quote, a backslash, a control character and non-ASCII text each test the string
        // escaping.
        data.screenShot[1] = "quote\" back\\slash \u0001 日本";

        var back = SaveDataFormat.Read(SaveDataFormat.Write(data), out var repaired)!;

        Assert.False(repaired);
        Assert.Equal(data.screenShot[1], back.screenShot[1]);
    }

    /// <summary>
    /// Missing and unknown fields are no repair, so the flag stays false. Wrong lengths, wrong
    /// types and values out of range do count: volume 5 lies above the 0 limit, and 1e400 overflows
    /// a float.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("{\"unknown\":[1,2],\"lang\":1}", false)]
    [InlineData("{\"itemFlag\":[1,2]}", true)]
    [InlineData("{\"itemFlag\":[9,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]}", true)]
    [InlineData("{\"itemFlag\":\"lots\"}", true)]
    [InlineData("{\"volume\":[-20, 5]}", true)]
    [InlineData("{\"volume\":[1e400, 0]}", true)]
    [InlineData("{\"lang\":7}", true)]
    [InlineData("{\"lang\":\"English\"}", true)]
    [InlineData("{\"screenShot\":[1,\"\",\"\",\"\",\"\"]}", true)]
    public void ReadableRecordsAreRepairedToTheDefinedShape(string text, bool repaired)
    {
        var data = SaveDataFormat.Read(text, out var wasRepaired);

        Assert.NotNull(data);
        Assert.Equal(repaired, wasRepaired);
        Assert.Equal(30, data.itemFlag.Length);
        Assert.Equal(16, data.passClearFlag.Length);
        Assert.Equal(20, data.checkHintFlag.Length);
        Assert.Equal(4, data.screenShot.Length);
        Assert.Equal(2, data.volume.Length);
        Assert.All(data.itemFlag, f => Assert.InRange((int)f, 0, 2));
        Assert.All(data.volume, v => Assert.InRange(v, -80f, 0f));
        Assert.True(data.lang is GameManager.Lang.Japanese or GameManager.Lang.English);
    }

    [Fact]
    public void ShortArraysKeepWhatTheyHoldAndPadTheRest()
    {
        // One stored volume of -20 keeps its place and the absent second one becomes 0.
        var data = SaveDataFormat.Read("{\"itemFlag\":[1,2],\"volume\":[-20]}", out _)!;
        Assert.Equal(SaveData.ItemFlag.Get, data.itemFlag[0]);
        Assert.Equal(SaveData.ItemFlag.Used, data.itemFlag[1]);
        Assert.Equal(SaveData.ItemFlag.Null, data.itemFlag[2]);
        Assert.Equal([-20f, 0f], data.volume);
    }

    /// <summary>
    /// An unfinished object and a root that is not an object give null rather than a default
    /// record. So does the deeply nested value, although a flat unknown array is accepted above.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("nonsense")]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("{\"itemFlag\":[0,0,")]
    [InlineData("{\"a\":[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]}")]
    public void UnreadableTextsGiveNoRecord(string text)
    {
        Assert.Null(SaveDataFormat.Read(text, out _));
    }
}
