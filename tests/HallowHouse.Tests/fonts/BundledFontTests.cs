/*
 * Checks that the bundled font has a glyph for each printable character found in the literals of
 * the game's C# source. FindRepoRoot locates the source tree and the font, StringLiterals extracts
 * the text, and the set difference is reported as one message. The theory checks that extraction
 * on small samples, since characters it overlooked would never be looked up in the font.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace HallowHouse.Tests.Fonts;

public sealed class BundledFontTests
{
    private static readonly string RepoRoot = FindRepoRoot();

    [Fact]
    public void TheBundledFontHasEveryCharacterTheGamesTextsUse()
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(RepoRoot, "assets", "fonts", "HallowHouse-Mplus1-Medium.otf"));
        Assert.NotNull(typeface);
        using var font = new SKFont(typeface);

        // Holds each character once in ordinal order, so the failure message is the same on every
        // run.
        var used = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot, "src", "HallowHouse"), "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj also contains .cs files, whose literals are not the game's
            // own texts.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var rune in StringLiterals.CharactersIn(File.ReadAllText(file)).EnumerateRunes())
            {
                // Line breaks inside raw strings and invisible format characters need no glyph.
                if (!Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format)
                {
                    used.Add(rune.ToString());
                }
            }
        }

        var missing = used.Where(c => !font.ContainsGlyphs(c)).ToList();

        Assert.True(missing.Count == 0, $"The font subset lacks {string.Concat(missing)}: run tools/font/make-subset.py");
    }

    /// <summary>
    /// Expected texts are the raw source between the delimiters: escapes, doubled quotes and
    /// interpolation braces stay undecoded, which only adds ASCII characters to the set.
    /// </summary>
    [Theory]
    [InlineData("var a = \"はじめから\"; // 無視\n", "はじめから")]
    [InlineData("/* 無視 */ var b = @\"開\"\"始\";", "開\"\"始")]
    [InlineData("var c = $\"{n}個\"; var d = '鍵';", "{n}個鍵")]
    [InlineData("var e = \"\\\"引\\\"\";", "\\\"引\\\"")]
    [InlineData("var f = \"\"\"\n  部屋\n  \"\"\";", "\n  部屋\n  ")]
    public void ReadsTheCharactersOfEveryKindOfLiteral(string source, string expected)
    {
        Assert.Equal(expected, StringLiterals.CharactersIn(source));
    }

    private static string FindRepoRoot()
    {
        // Walks up from the test binaries until a folder holds the solution file, so the working
        // directory does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "HallowHouse.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("The repository root (HallowHouse.sln) was not found.");
    }
}
