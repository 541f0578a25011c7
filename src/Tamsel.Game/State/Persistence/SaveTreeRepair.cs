using Tamsel.State.Records;

namespace Tamsel.State.Persistence;

/// <summary>
/// Puts a fresh record in place of any top-level branch that a stored file set to null. Every state
/// reads its branch straight away at load, so a null branch would stop the whole scene from loading;
/// deeper nulls are left as the file says.
/// </summary>
public static class SaveTreeRepair
{
    /// <summary>Answers the names of the branches that were replaced (none for a healthy tree).</summary>
    public static IReadOnlyList<string> FillMissingBranches(GameStateDto data)
    {
        List<string>? filled = null;
        void Note(string name) => (filled ??= new List<string>()).Add(name);

        if (data.CurrenciesState is null) { data.CurrenciesState = new(); Note(nameof(data.CurrenciesState)); }
        if (data.AccountFlags is null) { data.AccountFlags = new(); Note(nameof(data.AccountFlags)); }
        if (data.Scene is null) { data.Scene = new(); Note(nameof(data.Scene)); }
        if (data.Inventory is null) { data.Inventory = new(); Note(nameof(data.Inventory)); }
        if (data.FishCollectionState is null) { data.FishCollectionState = new(); Note(nameof(data.FishCollectionState)); }
        if (data.Expeditions is null) { data.Expeditions = new(); Note(nameof(data.Expeditions)); }
        if (data.SpawnedItems is null) { data.SpawnedItems = new(); Note(nameof(data.SpawnedItems)); }
        if (data.GardenState is null) { data.GardenState = new(); Note(nameof(data.GardenState)); }
        if (data.DialoguesState is null) { data.DialoguesState = new(); Note(nameof(data.DialoguesState)); }
        if (data.PlayerState is null) { data.PlayerState = new(); Note(nameof(data.PlayerState)); }
        if (data.House is null) { data.House = new(); Note(nameof(data.House)); }
        if (data.DailyRewardsState is null) { data.DailyRewardsState = new(); Note(nameof(data.DailyRewardsState)); }
        if (data.ShopsState is null) { data.ShopsState = new(); Note(nameof(data.ShopsState)); }
        if (data.Session is null) { data.Session = new(); Note(nameof(data.Session)); }
        if (data.Quests is null) { data.Quests = new(); Note(nameof(data.Quests)); }
        if (data.MailState is null) { data.MailState = new(); Note(nameof(data.MailState)); }
        if (data.BoostsState is null) { data.BoostsState = new(); Note(nameof(data.BoostsState)); }
        if (data.EndlessOffersState is null) { data.EndlessOffersState = new(); Note(nameof(data.EndlessOffersState)); }
        if (data.WearablesState is null) { data.WearablesState = new(); Note(nameof(data.WearablesState)); }
        if (data.FishCrateState is null) { data.FishCrateState = new(); Note(nameof(data.FishCrateState)); }
        return filled ?? (IReadOnlyList<string>)Array.Empty<string>();
    }
}
