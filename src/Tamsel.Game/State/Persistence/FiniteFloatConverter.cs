using System.Text.Json;
using System.Text.Json.Serialization;
using Tamsel.Engine;

namespace Tamsel.State.Persistence;

/// <summary>
/// Writes floats as JSON numbers, and a float that is not a number or infinite (which JSON cannot hold)
/// as 0, with a warning. Without this one bad position would make every later save fail, and the
/// player would lose all progress made after it.
/// </summary>
internal sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
            return;
        }
        Log.Warning($"[SaveJson] A stored number was {value}; it is saved as 0.");
        writer.WriteNumberValue(0f);
    }
}
