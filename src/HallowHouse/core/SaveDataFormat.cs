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

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    public static string Write(SaveData data)
    {
        // Sized for the pictures up front: growing a half-megabyte buffer step by step costs more than writing it.
        using var buffer = new MemoryStream(1024 + data.screenShot.Sum(s => s.Length));
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteStartArray("itemFlag");
            foreach (var f in data.itemFlag)
            {
                w.WriteNumberValue((int)f);
            }

            w.WriteEndArray();
            WriteBools(w, "passClearFlag", data.passClearFlag);
            WriteBools(w, "checkHintFlag", data.checkHintFlag);
            w.WriteStartArray("screenShot");
            foreach (var s in data.screenShot)
            {
                w.WriteStringValue(s);
            }

            w.WriteEndArray();
            w.WriteStartArray("volume");
            foreach (var v in data.volume)
            {
                w.WriteNumberValue(v);
            }

            w.WriteEndArray();
            w.WriteNumber("lang", (int)data.lang);
            w.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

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
