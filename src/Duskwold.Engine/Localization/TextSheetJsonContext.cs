using System.Text.Json.Serialization;

namespace Duskwold.Engine.Localization;

/// <summary>
/// The text sheets' shape (language to key to text) for the JSON reader, generated when building with the reader's
/// default options: found by reflection, the shape cost the first sheet read tens of milliseconds on the main thread.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
internal sealed partial class TextSheetJsonContext : JsonSerializerContext;
