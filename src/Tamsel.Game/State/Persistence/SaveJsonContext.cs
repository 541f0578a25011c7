using System.Text.Json.Serialization;
using Tamsel.State.Records;

namespace Tamsel.State.Persistence;

/// <summary>
/// Compile-time JSON metadata for the save tree: public fields in declaration order, names as
/// declared, reading case-insensitively and filling constructor-made records and collections in place.
/// Use <see cref="SaveJson"/> rather than this context directly.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
    WriteIndented = false)]
[JsonSerializable(typeof(GameStateDto))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
}
