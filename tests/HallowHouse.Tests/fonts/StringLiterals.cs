/*
 * Scans C# source once from left to right and collects what stands between the quotes of its
 * literals. CharactersIn decides at each position whether a comment, a char literal or a string
 * begins, and hands strings to ReadString, which appends the content and returns the index after
 * the closing quotes. Comments are tested before quotes, so a quote inside a comment opens
 * nothing. Unterminated literals and comments run to the end of the source without an exception.
 */
using System.Text;

namespace HallowHouse.Tests.Fonts;

/// <summary>
/// The characters inside the string and char literals of C# source, comments skipped; the same
/// reading as tools/font/make-subset.py, which builds the font subset from them.
/// </summary>
internal static class StringLiterals
{
    public static string CharactersIn(string source)
    {
        var output = new StringBuilder();
        var i = 0;
        while (i < source.Length)
        {
            if (At(source, i, "//"))
            {
                var end = source.IndexOf('\n', i);
                i = end < 0 ? source.Length : end;
            }
            else if (At(source, i, "/*"))
            {
                var end = source.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? source.Length : end + 2;
            }
            else if (source[i] == '\'')
            {
                var j = i + 1;
                while (j < source.Length && source[j] != '\'')
                {
                    // A backslash takes the next character with it, so the quote in '\'' does not
                    // end the literal.
                    j += source[j] == '\\' ? 2 : 1;
                }

                // The two-character step can carry j past the end of the source, hence the
                // Math.Min.
                output.Append(source, i + 1, Math.Min(j, source.Length) - i - 1);
                i = j + 1;
            }
            else if (source[i] == '"' || (source[i] is '@' or '$' && source.AsSpan(i + 1, Math.Min(2, source.Length - i - 1)).Contains('"')))
            {
                // The test above looks two characters ahead, so both $" and $@" are recognised by
                // their prefix.
                i = ReadString(source, i, output);
            }
            else
            {
                i++;
            }
        }

        return output.ToString();
    }

    private static int ReadString(string source, int i, StringBuilder output)
    {
        var verbatim = false;
        while (source[i] is '@' or '$')
        {
            verbatim |= source[i] == '@';
            i++;
        }

        if (At(source, i, "\"\"\""))
        {
            // A raw string closes with as many quotes as opened it: after four, a run of three
            // inside is content.
            var quotes = 0;
            while (i + quotes < source.Length && source[i + quotes] == '"')
            {
                quotes++;
            }

            var end = source.IndexOf(new string('"', quotes), i + quotes, StringComparison.Ordinal);
            end = end < 0 ? source.Length : end;
            output.Append(source, i + quotes, end - i - quotes);
            return end + quotes;
        }

        var start = ++i;
        while (i < source.Length)
        {
            // In a verbatim string a doubled quote is content and a backslash is ordinary, so
            // @"a\" ends at its second quote.
            if (verbatim && At(source, i, "\"\""))
            {
                i += 2;
            }
            else if (!verbatim && source[i] == '\\')
            {
                i += 2;
            }
            else if (source[i] == '"')
            {
                break;
            }
            else
            {
                i++;
            }
        }

        output.Append(source, start, Math.Min(i, source.Length) - start);
        // May lie beyond the source length when the closing quote is missing; the caller's loop
        // then simply ends.
        return i + 1;
    }

    /// <summary>
    /// Near the end of the source fewer characters are compared, which gives unequal rather than an
    /// exception.
    /// </summary>
    private static bool At(string source, int i, string text) => string.CompareOrdinal(source, i, text, 0, text.Length) == 0;
}
