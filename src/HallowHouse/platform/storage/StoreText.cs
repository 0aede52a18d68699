using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace HallowHouse.Platform.Storage;

/// <summary>
/// The store file's form: one JSON object of string keys to string values, in UTF-8. Reading is
/// strict, because whatever it cannot take whole would be lost at the next write: a text that is
/// not valid UTF-8 or holds an unpaired surrogate, a value that is not a string, or a key given
/// twice makes the whole file unreadable. A leading byte-order mark is accepted.
/// </summary>
internal static class StoreText
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    public static byte[] Write(KeyValuePair<string, string>[] entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> from the bytes; false, with the reason, when they are not a readable store.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Dictionary<string, string> into, out string why)
    {
        if (bytes.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        if (!Utf8.IsValid(bytes))
        {
            why = "it is not valid UTF-8";
            return false;
        }

        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 4 });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                why = "it is not a JSON object";
                return false;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                if (!reader.Read() || reader.TokenType != JsonTokenType.String)
                {
                    why = $"a value is a JSON {reader.TokenType}, not a text";
                    return false;
                }

                var value = reader.GetString()!;
                if (HasUnpairedSurrogate(key) || HasUnpairedSurrogate(value))
                {
                    why = "it holds an unpaired surrogate";
                    return false;
                }

                if (!into.TryAdd(key, value))
                {
                    why = "a key is given twice";
                    return false;
                }
            }

            // The reader throws on anything after the object other than white space.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            {
                why = "it is not one JSON object";
                return false;
            }

            why = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            why = e is JsonException ? "it is not well-formed JSON" : "it holds an unpaired surrogate";
            return false;
        }
    }

    private static bool HasUnpairedSurrogate(string text)
    {
        var span = text.AsSpan();
        var at = span.IndexOfAnyInRange('\uD800', '\uDFFF');
        while (at >= 0)
        {
            if (!char.IsHighSurrogate(span[at]) || at + 1 >= span.Length || !char.IsLowSurrogate(span[at + 1]))
            {
                return true;
            }

            span = span[(at + 2)..];
            at = span.IndexOfAnyInRange('\uD800', '\uDFFF');
        }

        return false;
    }
}
