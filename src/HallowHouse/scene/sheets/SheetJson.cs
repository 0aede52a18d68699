using System.Text.Json.Serialization;

namespace HallowHouse.Scene.Sheets;

/// <summary>
/// Generated reading of the sheets: reflection-based reading built its accessors at run time, a
/// cost paid on every start before the house could be built.
/// </summary>
[JsonSerializable(typeof(PanelSheet))]
internal sealed partial class SheetJson : JsonSerializerContext
{
}
