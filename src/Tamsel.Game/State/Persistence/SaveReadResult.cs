using Tamsel.State.Records;

namespace Tamsel.State.Persistence;

/// <summary>What <see cref="SaveFileStore.Read"/> found, with the lines that tell what happened on the way.</summary>
/// <param name="Problem">For <see cref="SaveReadSource.Unreadable"/>: what kept the save from being read.</param>
public sealed record SaveReadResult(GameStateDto? Data, SaveReadSource Source, IReadOnlyList<string> Notes, string? Problem = null);
