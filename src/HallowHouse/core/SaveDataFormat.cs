using System.Text.Encodings.Web;
using System.Text.Json;

namespace HallowHouse.Core;

/// <summary>
/// The stored text of the save record: one compact JSON object with the six members in order,
/// enumerations as integers, screenshots as plain Base64. Reading is forgiving: arrays of another
/// length are padded with defaults or cut, and values of the wrong kind or outside their range fall
/// back to their defaults; the reader says whether it had to repair anything.
/// </summary>
public static class SaveDataFormat
{
    private const int MaxDepth = 8;

    private static readonly System.Buffers.SearchValues<char> Base64Alphabet =
        System.Buffers.SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/=");

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    /// <summary>
    /// The record's text. The pictures make up nearly all of it and are plain Base64, which JSON needs
    /// no escaping for: the small members are written with a JSON writer and the pictures copied in
    /// once, so a save stays well under a millisecond with a full album.
    /// </summary>
    public static string Write(SaveData data)
    {
        var pictures = new string[data.screenShot.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            var text = data.screenShot[i] ?? "";
            pictures[i] = IsPlainBase64(text) ? text : JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).ToString();
        }

        var head = WriteMembers(w =>
        {
            w.WriteStartArray("itemFlag");
            foreach (var f in data.itemFlag)
            {
                w.WriteNumberValue((int)f);
            }

            w.WriteEndArray();
            WriteBools(w, "passClearFlag", data.passClearFlag);
            WriteBools(w, "checkHintFlag", data.checkHintFlag);
        });
        var tail = WriteMembers(w =>
        {
            w.WriteStartArray("volume");
            foreach (var v in data.volume)
            {
                w.WriteNumberValue(v);
            }

            w.WriteEndArray();
            w.WriteNumber("lang", (int)data.lang);
        });

        // head and tail are each "{...}": join them around "screenShot":["…","…"] in one copy.
        var pieces = new List<string> { head[..^1], ",\"screenShot\":[" };
        for (var i = 0; i < pictures.Length; i++)
        {
            pieces.Add(i == 0 ? "\"" : ",\"");
            pieces.Add(pictures[i]);
            pieces.Add("\"");
        }

        pieces.Add("],");
        pieces.Add(tail[1..]);
        return string.Concat(pieces);
    }

    private static string WriteMembers(Action<Utf8JsonWriter> members)
    {
        using var buffer = new MemoryStream(512);
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            members(w);
            w.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static bool IsPlainBase64(string text) => !text.AsSpan().ContainsAnyExcept(Base64Alphabet);

    /// <summary>Reads a stored text; null when it is not a JSON object at all.</summary>
    public static SaveData? Read(string text, out bool repaired)
    {
        repaired = false;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxDepth });
        }
        catch (JsonException)
        {
            return null;
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var data = new SaveData();
            var fixes = 0;
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                switch (member.Name)
                {
                    case "itemFlag":
                        fixes += ReadArray(member.Value, data.itemFlag, ReadItemFlag);
                        break;
                    case "passClearFlag":
                        fixes += ReadArray(member.Value, data.passClearFlag, ReadBool);
                        break;
                    case "checkHintFlag":
                        fixes += ReadArray(member.Value, data.checkHintFlag, ReadBool);
                        break;
                    case "screenShot":
                        fixes += ReadArray(member.Value, data.screenShot, ReadString);
                        break;
                    case "volume":
                        fixes += ReadArray(member.Value, data.volume, ReadVolume);
                        break;
                    case "lang":
                        if (ReadLang(member.Value) is { } lang)
                        {
                            data.lang = lang;
                        }
                        else
                        {
                            fixes++;
                        }

                        break;
                }
            }

            repaired = fixes > 0;
            return data;
        }
    }

    private static void WriteBools(Utf8JsonWriter w, string name, bool[] values)
    {
        w.WriteStartArray(name);
        foreach (var b in values)
        {
            w.WriteBooleanValue(b);
        }

        w.WriteEndArray();
    }

    /// <summary>Fills <paramref name="target"/> from a JSON array, keeping defaults where the text has none; returns the number of repairs.</summary>
    private static int ReadArray<T>(JsonElement array, T[] target, Func<JsonElement, (bool Ok, T Value)> read)
    {
        if (array.ValueKind != JsonValueKind.Array)
        {
            return 1;
        }

        var fixes = array.GetArrayLength() == target.Length ? 0 : 1;
        var i = 0;
        foreach (var element in array.EnumerateArray())
        {
            if (i >= target.Length)
            {
                break;
            }

            var (ok, value) = read(element);
            if (ok)
            {
                target[i] = value;
            }
            else
            {
                fixes++;
            }

            i++;
        }

        return fixes;
    }

    private static (bool, SaveData.ItemFlag) ReadItemFlag(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var n) && n is >= 0 and < (int)SaveData.ItemFlag.MAX
            ? (true, (SaveData.ItemFlag)n)
            : (false, SaveData.ItemFlag.Null);

    private static (bool, bool) ReadBool(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.True => (true, true),
        JsonValueKind.False => (true, false),
        _ => (false, false),
    };

    private static (bool, string) ReadString(JsonElement e) =>
        e.ValueKind == JsonValueKind.String ? (true, e.GetString()!) : (false, "");

    private static (bool, float) ReadVolume(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d) || !double.IsFinite(d))
        {
            return (false, 0f);
        }

        var clamped = Math.Clamp(d, -80.0, 0.0);
        return (clamped == d, (float)clamped);
    }

    private static GameManager.Lang? ReadLang(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var n) && n is >= 0 and < (int)GameManager.Lang.MAX
            ? (GameManager.Lang)n
            : null;
}
