/*
 * Measures the game's texts in the bundled font and compares them with the boxes of their labels.
 * Check is the common measure: it wraps or splits the text, takes the widest line and the total
 * line height, and adds a line to the misfits list when either exceeds the box. The tests gather
 * all misfits before asserting, so one run reports every overflow. They feed Check from the live
 * scene, from the language table and from the popup texts, while a theory tests Check itself with
 * known boxes.
 */
using HallowHouse.Album;
using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Items;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using HallowHouse.Settings;
using HallowHouse.Tests.Navigation;
using SkiaSharp;

namespace HallowHouse.Tests.Fonts;

/// <summary>Every fixed text of both languages, set in the bundled font at its label's size, stays inside its label.</summary>
public sealed class TextFitTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the typeface is loaded per test
    /// and released by Dispose.
    /// </summary>
    private readonly SKTypeface typeface = SKTypeface.FromFile(Path.Combine(RepoRoot(), "assets", "fonts", "HallowHouse-Mplus1-Medium.otf"));

    public void Dispose() => typeface.Dispose();

    [Fact]
    public void EveryShownLabelOfBothLanguagesFits()
    {
        var f = new PlayFixture().Start();
        var misfits = new List<string>();
        foreach (var lang in new[] { 0, 1 })
        {
            // The switch comes before the walk because the labels are measured with the text they
            // hold at that moment.
            f.Game.settings.ChangeLang(lang);
            foreach (var root in f.World.Scene.Roots)
            {
                foreach (var label in root.GetComponentsInChildren<Label>())
                {
                    Check(label, label.Text, misfits);
                }
            }
        }

        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Fact]
    public void EveryTextOfTheLanguageTableFitsItsLabel()
    {
        var f = new PlayFixture().Start();
        // Gives the scene object under which each page's row paths are looked up; a page missing
        // here fails with a KeyNotFoundException, as does a path that is not found.
        var pages = new Dictionary<LanguagePage, SceneObject>
        {
            [LanguagePage.Title] = f.Game.title,
            [LanguagePage.WatchAds] = f.Game.watchAds,
            [LanguagePage.Guide] = f.Game.guide,
            [LanguagePage.Ending] = f.Game.gameClear,
        };
        var misfits = new List<string>();
        foreach (var row in LanguageTable.Rows)
        {
            var obj = pages[row.Page].Find(row.Path) ?? throw new KeyNotFoundException(row.Path);
            foreach (var cell in new[] { row.Japanese, row.English })
            {
                // A cell without text for a language has nothing to measure.
                if (cell.Text is { } text)
                {
                    Check(obj.GetComponent<Label>()!, text, misfits);
                }
            }
        }

        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Fact]
    public void EveryHintAndErrorTextFitsItsPopupWhoseFrameIsAsTallAsTheTextNeeds()
    {
        var f = new PlayFixture().Start();
        var hint = f.Game.hint.hintText;
        var error = f.Game.error.Find("Text")!.GetComponent<Label>()!;
        var misfits = new List<string>();
        var heights = new Dictionary<Label, SortedSet<float>> { [hint] = [], [error] = [] };
        // The order matters: the text is set, the popup is activated and the layouts are applied
        // before any size is read, because the frame's size follows from the text.
        void Fit(Label label, string text)
        {
            label.Text = text;
            label.SceneObject.Parent!.SetActive(true);
            f.World.Scene.ApplyLayouts();
            Check(label, text, misfits);
            var frame = label.SceneObject.Parent.GetComponent<UIRect>()!.Size;
            var box = label.SceneObject.GetComponent<UIRect>()!.Size;
            // The margins are totals of both sides: a frame 400 high leaves room for a text box of
            // at most 300, and one 400 wide for at most 340.
            if (box.Y > frame.Y - 100 || box.X > frame.X - 60)
            {
                misfits.Add($"{label.SceneObject.Path}: the text's {box} leaves no margin in its frame {frame}");
            }

            // Distinct heights are kept per label, so the last assertion can tell whether the hint
            // frame adapts at all.
            heights[label].Add(frame.Y);
        }

        foreach (var text in HintTexts.All)
        {
            Fit(hint, text.Japanese);
            Fit(hint, text.English);
        }

        foreach (var text in new[]
        {
            InventoryFullMessage.For(GameManager.Lang.Japanese), InventoryFullMessage.For(GameManager.Lang.English),
            ScreenShot.FullAlbumJapanese, ScreenShot.FullAlbumEnglish,
        })
        {
            Fit(error, text);
        }

        Assert.True(misfits.Count == 0, string.Join("\n", misfits));

        // One-line hints get a low frame, three-line ones a taller one: no frame stands mostly empty.
        Assert.True(heights[hint].Count >= 2, "every hint got the same frame");
    }

    /// <summary>
    /// A player reads every label, of the pages and of the locks: its capitals stand at least 32
    /// canvas pixels tall (16 in a 540 x 960 window), kana and kanji taller still.
    /// </summary>
    [Fact]
    public void EveryLabelIsSetLargeEnoughToReadInAHalfSizeWindow()
    {
        var f = new PlayFixture().Start();
        // At size 1 the cap height is a fraction of the font size, so multiplying it by a label's
        // size gives pixels. With a fraction of 0.7, for example, size 44 gives 30.8 and is too
        // small, while 46 gives 32.2.
        using var font = new SKFont(typeface, 1);
        var capHeight = font.Metrics.CapHeight;

        var house = Scene.House.HouseWorld.Real(new HallowHouse.Scene.Locks.CatalogueLockPanelFactory());
        // Without lock labels the size check below would pass for them without having looked at
        // one.
        Assert.NotEmpty(house.All<Label>());

        var small = f.World.Scene.Roots
            .SelectMany(r => r.GetComponentsInChildren<Label>())
            .Concat(house.All<Label>())
            .Where(l => l.FontSize * capHeight < 32)
            .Select(l => $"{l.SceneObject.Path}: {l.FontSize} px, capitals {l.FontSize * capHeight:F0} px tall")
            .ToList();

        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    /// <summary>
    /// At 40 px the 21 characters of the long line need about 840 px, more than 400 in one line,
    /// and three lines when wrapped. Two lines take 80 px times the line spacing and fit in 100;
    /// three take 120 times the spacing and do not.
    /// </summary>
    [Theory]
    [InlineData("短い", 100, 100, 40, true)]
    [InlineData("ひとつの行にはとても入りきらない長い文です", 400, 100, 40, false)]
    [InlineData("一行目\n二行目\n三行目", 400, 100, 40, false)]
    [InlineData("一行目\n二行目", 400, 100, 40, true)]
    public void TheMeasureCatchesTextThatSpillsOverEitherSide(string text, float width, float height, float size, bool fits)
    {
        var world = new Support.TestWorld();
        var label = world.Root.Widget("L", 0, 0, width, height).WithLabel(text, size);
        var misfits = new List<string>();

        Check(label, text, misfits);

        Assert.Equal(fits, misfits.Count == 0);
    }

    /// <summary>
    /// Only adds to the list and never asserts, so callers can go on to the next label. A text
    /// exactly as large as its box fits.
    /// </summary>
    private void Check(Label label, string text, List<string> misfits)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        using var font = new SKFont(typeface, label.FontSize);
        var box = label.SceneObject.GetComponent<UIRect>()!.Size;
        // Wrapping uses the same font measure as the width check, so line breaks and widths agree.
        var lines = label.Wrap ? TextWrapping.Lines(text, box.X, s => font.MeasureText(s)) : text.Split('\n');
        // Splitting at the line feed leaves the carriage return of a Windows line ending on the
        // line, where it would be measured as well.
        var width = lines.Max(line => font.MeasureText(line.TrimEnd('\r')));
        var height = lines.Count * label.FontSize * label.LineSpacing;
        if (width > box.X || height > box.Y)
        {
            misfits.Add($"{label.SceneObject.Path}: \"{text.Replace("\n", "\\n", StringComparison.Ordinal)}\" needs {width:F0} x {height:F0}, has {box.X:F0} x {box.Y:F0}");
        }
    }

    private static string RepoRoot()
    {
        // Static because the typeface field's initializer calls it, and that cannot use instance
        // members.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "HallowHouse.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("HallowHouse.sln");
    }
}
