/*
 * Turns the placement JSON into the list that ShopStands walks. Shipped reads the asset file on
 * first use and shares that one instance, while Parse takes any text and uses source only in its
 * error messages.
 */
using System.Text.Json;
using Tamsel.Engine.Assets;

namespace Tamsel.Presentation.Shops;

/// <summary>Where the shop stalls and the quest notice boards stand, read once from <c>assets/scenes/Shops.json</c>.</summary>
public sealed class StandPlacements
{
    public const string File = "scenes/Shops.json";

    private static readonly JsonSerializerOptions json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// A failed first read is remembered too, and thrown again at each later use.
    /// </summary>
    private static readonly Lazy<StandPlacements> shipped = new(() => Parse(System.IO.File.ReadAllText(AssetPaths.Resolve(File)), File));

    public List<StandPlacement> Stands { get; set; } = new();

    public static StandPlacements Shipped => shipped.Value;

    public static StandPlacements Parse(string text, string source)
    {
        try
        {
            // The JSON literal null gives null here; blank text raises JsonException and is
            // handled below.
            return JsonSerializer.Deserialize<StandPlacements>(text, json) ?? throw new InvalidDataException($"[StandPlacements] {source} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"[StandPlacements] {source} cannot be read: {e.Message}", e);
        }
    }
}
