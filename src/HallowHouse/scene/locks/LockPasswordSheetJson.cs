using System.Text.Json;
using System.Text.Json.Serialization;

namespace HallowHouse.Scene.Locks;

/// <summary>Generated reading of the lock's part of a sheet, so it keeps working where reflection is trimmed away.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(LockPasswordSheet))]
internal sealed partial class LockPasswordSheetJson : JsonSerializerContext
{
}
