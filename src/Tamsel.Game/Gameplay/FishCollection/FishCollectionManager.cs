using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.State;

namespace Tamsel.Gameplay.FishCollection;

/// <summary>
/// Scene component that turns every fish-caught announcement into one counted fish and that fish's
/// experience. Wire <see cref="HandleFishCaught"/> to the fish-caught channel's listener.
/// </summary>
public sealed class FishCollectionManager : Component
{
    public FishCollectionState FishCollectionState { get; set; } = null!;

    public PlayerState PlayerState { get; set; } = null!;

    /// <summary>Counts one fish whatever quantity the announcement carries, then gives one fish's experience.</summary>
    public void HandleFishCaught(FishEventDto fishEventDto)
    {
        FishCollectionState.Add(fishEventDto.Fish, 1);
        PlayerState.GainXp(fishEventDto.Fish.Xp);
    }
}
