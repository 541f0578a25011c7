using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Time;

namespace Tamsel.Content.Fishing;

/// <summary>A species in the journal. Granting a fish announces the catch on its channel; the fish collection counts it and gives its experience.</summary>
public sealed class Fish : Grantable
{
    /// <summary>Journal sprite shown before the fish has been caught.</summary>
    public string BlankIcon { get; set; } = "";

    /// <summary>Display name, for any count.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>Player level from which the fish can be caught.</summary>
    public int RequiredLevel { get; set; } = 1;

    public int Value { get; set; }

    /// <summary>Experience per fish caught.</summary>
    public int Xp { get; set; }

    /// <summary>Items that must be at hand to catch it: in the backpack, or worn for a wearable.</summary>
    public List<Item> Gear { get; set; } = new();

    public BaitCatchRate Bait { get; set; } = new();

    /// <summary>Only caught while the bait is in the backpack.</summary>
    public bool IsBaitRequired { get; set; }

    public TimeOfDayConfig.TimeOfDay TimeOfDay { get; set; } = TimeOfDayConfig.TimeOfDay.All;

    /// <summary>Raised when the fish is granted.</summary>
    public FishEvent? FishCaughtEvent { get; set; }

    public override string GetName(int count) => Name;

    public override bool CanBeGranted(GrantDto grantDto) => true;

    /// <summary>Announces the catch on <see cref="FishCaughtEvent"/>; false only when that channel is missing.</summary>
    public override bool TryGrant(GrantDto grantDto)
    {
        if (FishCaughtEvent == null)
        {
            Log.Error($"[Fish] No FishCaughtEvent set on the fish {Key}.");
            return false;
        }
        FishCaughtEvent.Raise(new FishEventDto { Fish = this, Quantity = grantDto.Quantity });
        return true;
    }
}
