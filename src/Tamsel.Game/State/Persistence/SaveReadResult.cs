using Tamsel.State.Records;

namespace Tamsel.State.Persistence;

/// <summary>What <see cref="SaveFileStore.Read"/> found, with the log lines that tell what happened on the way.</summary>
public sealed record SaveReadResult(GameStateDto? Data, SaveReadSource Source, IReadOnlyList<string> Notes);
