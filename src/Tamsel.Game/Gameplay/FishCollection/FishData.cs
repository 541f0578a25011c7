using Tamsel.Content.Fishing;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.FishCollection;

/// <summary>A species of the fish table paired with its live journal record in the save tree.</summary>
public sealed class FishData
{
    public FishData(Fish fish, FishStateDto fishStateDto)
    {
        Fish = fish;
        FishStateDto = fishStateDto;
    }

    public Fish Fish { get; }

    public FishStateDto FishStateDto { get; }
}
