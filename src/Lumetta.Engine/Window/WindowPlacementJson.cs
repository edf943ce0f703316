using System.Text.Json.Serialization;

namespace Lumetta.Engine.Window;

/// <summary>The placement's JSON form, generated at build time so a trimmed release reads and writes it too.</summary>
[JsonSerializable(typeof(WindowPlacement))]
sealed partial class WindowPlacementJson : JsonSerializerContext;
