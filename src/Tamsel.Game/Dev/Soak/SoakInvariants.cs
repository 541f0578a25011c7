using System.Text.Json;
using Tamsel.Composition;
using Tamsel.Content;
using Tamsel.Engine;
using Tamsel.State.Persistence;
using Tamsel.State.Records;

namespace Tamsel.Dev.Soak;

/// <summary>
/// What must hold after every step of random play, whatever the player did: no balance below zero,
/// no inventory holding more than its slots, at most one expedition under way, every id in the save
/// known to the content (or a scene), and the save reading back to exactly the same text.
/// </summary>
public sealed class SoakInvariants
{
    // Ids made at run time, not authored: the play session's and each spawned item's own.
    private static bool IsRunTimeId(string path) =>
        path == "Session.SessionId" || (path.StartsWith("SpawnedItems.Items[", StringComparison.Ordinal) && path.EndsWith("].Uuid", StringComparison.Ordinal));

    private readonly HashSet<string> knownIds;

    public SoakInvariants(GameContent content, IEnumerable<Guid> sceneGuids)
    {
        knownIds = new HashSet<string>(content.Set.Records.SelectMany(r => UniqueIds(r.Asset)), StringComparer.OrdinalIgnoreCase);
        foreach (var guid in sceneGuids)
            knownIds.Add(guid.ToString());
    }

    /// <summary>The authored ids of a content asset: every member marked as a unique id.</summary>
    private static IEnumerable<string> UniqueIds(ContentAsset asset) =>
        asset.GetType().GetProperties()
            .Where(p => p.PropertyType == typeof(string) && p.IsDefined(typeof(UniqueIdAttribute), inherit: true))
            .Select(p => (string?)p.GetValue(asset))
            .OfType<string>();

    /// <summary>The first broken rule in the host's game state, or null when all hold.</summary>
    public string? Check(GameHost host) => Check(GameAssets.Of(host).State.Data);

    /// <summary>The first broken rule in <paramref name="data"/>, or null when all hold.</summary>
    public string? Check(GameStateDto data)
    {
        return CheckBalances(data) ?? CheckInventories(data) ?? CheckExpeditions(data) ?? CheckSave(data);
    }

    private static string? CheckBalances(GameStateDto data)
    {
        foreach (var (id, amount) in data.CurrenciesState.Currencies)
        {
            if (amount < 0)
                return $"the balance of currency {id} is {amount}";
        }
        return null;
    }

    private static string? CheckInventories(GameStateDto data)
    {
        var inventory = data.Inventory;
        foreach (var (name, box) in new[]
        {
            ("backpack", inventory.Backpack), ("home storage box", inventory.StorageBox), ("post box", inventory.PostStorageBox),
            ("expedition box", inventory.ExpeditionStorageBox), ("garden box", inventory.GardenStorageBox),
        })
        {
            if (box.TotalLoad > box.TotalSlots || box.Items.Count > box.TotalSlots)
                return $"the {name} holds {box.Items.Count} items in a load of {box.TotalLoad} but has {box.TotalSlots} slots";
            if (box.Items.FirstOrDefault(i => i.Quantity <= 0) is { } empty)
                return $"the {name} holds {empty.Quantity} of {empty.Id}";
        }
        return null;
    }

    private static string? CheckExpeditions(GameStateDto data)
    {
        var active = data.Expeditions.UnlockedExpeditions.Values.Count(e => e.Active);
        return active > 1 ? $"{active} expeditions are under way at once" : null;
    }

    private string? CheckSave(GameStateDto data)
    {
        var bytes = SaveJson.Serialize(data);
        var again = SaveJson.Deserialize(bytes);
        var mended = SaveTreeRepair.Repair(again);
        if (mended.Count > 0)
            return $"the save needed mending when read back ({string.Join(", ", mended)})";
        var second = SaveJson.Serialize(again);
        if (!bytes.AsSpan().SequenceEqual(second))
            return $"the save reads back differently: {FirstDifference(bytes, second)}";
        using var document = JsonDocument.Parse(bytes);
        return UnknownId(document.RootElement, "");
    }

    private string? UnknownId(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    var memberPath = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
                    if (!IsKnownOrNotAnId(member.Name))
                        return $"{path} names {member.Name}, which is no content id";
                    if (UnknownId(member.Value, memberPath) is { } fault)
                        return fault;
                }
                return null;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (UnknownId(item, $"{path}[{index++}]") is { } fault)
                        return fault;
                }
                return null;
            case JsonValueKind.String:
                var text = element.GetString()!;
                return IsKnownOrNotAnId(text) || IsRunTimeId(path) ? null : $"{path} is {text}, which is no content id";
            default:
                return null;
        }
    }

    private bool IsKnownOrNotAnId(string text) => !Guid.TryParseExact(text, "D", out _) || knownIds.Contains(text);

    private static string FirstDifference(byte[] first, byte[] second)
    {
        var at = 0;
        while (at < first.Length && at < second.Length && first[at] == second[at])
            at++;
        string Around(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes, Math.Max(0, at - 40), Math.Min(bytes.Length, at + 40) - Math.Max(0, at - 40));
        return $"at byte {at}, \"{Around(first)}\" then \"{Around(second)}\"";
    }
}
