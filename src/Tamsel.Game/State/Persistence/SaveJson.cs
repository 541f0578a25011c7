using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tamsel.State.Records;

namespace Tamsel.State.Persistence;

/// <summary>
/// The save file's text form: one line of UTF-8 without a byte-order mark. Reading matches member
/// names exactly, else ignoring case; a member that is absent keeps the constructor's value at every
/// depth, a member no record declares is skipped, and a JSON null sets a record or collection to none.
/// </summary>
public static class SaveJson
{
    private static readonly SaveJsonContext context = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        PreferredObjectCreationHandling = System.Text.Json.Serialization.JsonObjectCreationHandling.Populate,
        WriteIndented = false,
        // Only what JSON requires is escaped; every other character is written as it is.
        Encoder = SaveJsonEncoder.Instance,
        Converters = { new FiniteFloatConverter() },
    });

    /// <summary>The tree as UTF-8 bytes (no byte-order mark, no line breaks).</summary>
    public static byte[] Serialize(GameStateDto data) => JsonSerializer.SerializeToUtf8Bytes(data, context.GameStateDto);

    /// <summary>Writes the tree into <paramref name="writer"/> (reused between saves, so a save need not allocate its text anew).</summary>
    public static void Serialize(Utf8JsonWriter writer, GameStateDto data) => JsonSerializer.Serialize(writer, data, context.GameStateDto);

    /// <summary>The writer options that match <see cref="Serialize(GameStateDto)"/>.</summary>
    public static JsonWriterOptions WriterOptions => new() { Encoder = context.Options.Encoder, Indented = false, SkipValidation = true };

    /// <summary>Writes the tree to <paramref name="stream"/> as UTF-8 without a byte-order mark.</summary>
    public static void Serialize(Stream stream, GameStateDto data) => stream.Write(Serialize(data));

    public static string SerializeToString(GameStateDto data) => Encoding.UTF8.GetString(Serialize(data));

    /// <summary>
    /// Reads a tree. Throws <see cref="JsonException"/> when the text is not a save tree (including the
    /// bare literal null).
    /// </summary>
    public static GameStateDto Deserialize(ReadOnlySpan<byte> utf8Json)
    {
        // A byte-order mark written by another tool is tolerated on reading.
        if (utf8Json.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            utf8Json = utf8Json[3..];
        return JsonSerializer.Deserialize(utf8Json, context.GameStateDto)
            ?? throw new JsonException("The save file holds null instead of a game state.");
    }

    public static GameStateDto Deserialize(string json) => JsonSerializer.Deserialize(json.TrimStart('\uFEFF'), context.GameStateDto)
        ?? throw new JsonException("The save file holds null instead of a game state.");

    /// <summary>
    /// Runs a small filled tree through the writer, the reader and the repair once, off the main
    /// thread, so the first real load and save do not pay for compiling the serialiser. Touches
    /// no game state; a failure here is of no consequence and is ignored.
    /// </summary>
    public static Task WarmUpInBackground() => Task.Run(static () =>
    {
        try
        {
            var bytes = Serialize(Diagnostics.SaveTreeFactory.LateGame(fish: 3, items: 3, quests: 3, spawned: 3, plantSlots: 3));
            SaveTreeRepair.Repair(Deserialize(bytes));
            using var writer = new Utf8JsonWriter(Stream.Null, WriterOptions);
            Serialize(writer, new GameStateDto());
        }
        catch (Exception)
        {
            // Only a warm-up: the real save reports its own failures.
        }
    });

    /// <summary>Reads a tree, answering false with the reason when the bytes are not one.</summary>
    public static bool TryDeserialize(ReadOnlySpan<byte> utf8Json, [NotNullWhen(true)] out GameStateDto? data, out string? error)
    {
        try
        {
            data = Deserialize(utf8Json);
            error = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            data = null;
            error = e.Message;
            return false;
        }
    }
}
