using Tamsel.Content;
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Platform;
using Tamsel.Lib;
using Tamsel.State;

namespace Tamsel.Composition;

/// <summary>
/// The typed composition root: every run-lifetime asset the game's scenes wire — content tables,
/// state assets (<see cref="GameState"/> first), channels and shared managers. It is made once per
/// run and handed to every scene builder, the way an editor's references would be.
/// </summary>
/// <remarks>
/// The core assets are made in the constructor; every feature adds its own through an
/// <see cref="AssetInstallerAttribute"/> method in a partial file. Nothing here is static: two hosts
/// (two tests) get two independent sets. Main thread only.
/// </remarks>
public sealed partial class GameAssets
{
    /// <summary>Key of the run's assets in the host's asset registry.</summary>
    public const string AssetKey = "GameAssets";

    private readonly List<Table> tables = new();
    private readonly List<BaseState> states = new();

    private GameAssets(GameHost host)
    {
        Host = host;
        Registry = host.Assets;
        Platform = host.Platform;
        Content = GameContent.Of(host.Assets);
        foreach (var table in Content.AllTables)
            AddTable(table);
        RunInstallers();
    }

    /// <summary>The run's assets, made on first request.</summary>
    public static GameAssets Of(GameHost host) => host.Assets.Get(AssetKey, () => new GameAssets(host));

    /// <summary>The running game these assets belong to.</summary>
    public GameHost Host { get; }

    /// <summary>The host's run-lifetime registry, where the assets are also found by name.</summary>
    public AssetRegistry Registry { get; }

    public PlatformServices Platform { get; }

    public GameContent Content { get; }

    /// <summary>Every content table, in load order; each scene's table loader lists them all.</summary>
    public IReadOnlyList<Table> Tables => tables;

    /// <summary>Every state asset in load order; <see cref="GameState"/> stands first.</summary>
    public IReadOnlyList<BaseState> States => states;

    /// <summary>Appends a table to <see cref="Tables"/>; a table listed twice is kept once.</summary>
    private void AddTable(Table table)
    {
        if (!tables.Contains(table))
            tables.Add(table);
    }

    /// <summary>Appends a state to the load order; a state listed twice is kept once.</summary>
    private void AddState(BaseState state)
    {
        if (!states.Contains(state))
            states.Add(state);
    }

    private void RunInstallers()
    {
        InstallerMethods.Run<AssetInstallerAttribute>(this, a => a.Order);
        if (states.Count == 0 || states[0] is not GameState)
            throw new InvalidOperationException("[GameAssets] The game state must load first.");
    }
}
