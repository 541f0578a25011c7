using Tamsel.Content.Fishing;
using Tamsel.Engine;
using Tamsel.Engine.Platform;

namespace Tamsel.Content.Tables;

/// <summary>Every daily fish-crate request.</summary>
public sealed class FishCrateRequestTable : KeyedTable<FishCrateRequest>
{
    public List<FishCrateRequest> Requests { get; set; } = new();

    /// <summary>The generator <see cref="GetRandomRequest"/> draws from; the run's (<see cref="UniformRandom.Shared"/>) when null.</summary>
    public UniformRandom? Random { get; set; }

    protected override List<FishCrateRequest> Entries => Requests;

    /// <summary>The request; an <see cref="ArgumentException"/> when none has <paramref name="id"/>.</summary>
    public FishCrateRequest Get(string id) => GetOrThrow(id, "[FishCrateRequestTable] no such request with id ");

    /// <summary>One of <see cref="Requests"/>, each equally likely; null with a warning when there are none.</summary>
    public FishCrateRequest? GetRandomRequest()
    {
        if (Requests.Count == 0)
        {
            Log.Warning("[FishCrateRequestTable] No requests in the FishCrateRequestTable.");
            return null;
        }
        return Requests[(Random ?? UniformRandom.Shared).Range(0, Requests.Count)];
    }
}
