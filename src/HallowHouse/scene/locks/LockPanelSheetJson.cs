using System.Text.Json;
using System.Text.Json.Serialization;

namespace HallowHouse.Scene.Locks;

/// <summary>Generated reading of the sheets, so it keeps working where reflection is trimmed away.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(LockPanelSheet))]
[JsonSerializable(typeof(LockPasswordSheet))]
internal sealed partial class LockPanelSheetJson : JsonSerializerContext
{
}
