using System.Diagnostics;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Scenes;

namespace Tamsel.Dev.Soak;

/// <summary>
/// Random play over the whole game: from the main menu a <see cref="SoakPlayer"/> takes the given
/// number of steps, now and then quitting and starting the game again on the same save, and after
/// every step the <see cref="SoakInvariants"/> must hold and no error may have been logged. The
/// first broken rule ends the run with a <see cref="SoakFailure"/> naming the seed and the step.
/// </summary>
/// <remarks>
/// The host factory makes a headless host over the run's data folder, wall clock and seeded random
/// numbers, with every scene registered; components must not swallow their exceptions.
/// </remarks>
public sealed class SoakRun
{
    // Errors the game logs by design during ordinary play: a purchase the player cancelled or that the
    // store refused is reported as an error line, and the game goes on unharmed.
    private static readonly string[] errorsOfOrdinaryPlay = { "[IAPManager] Purchase failed for product " };

    private const int RestartPerMille = 4;
    private const int KeptSteps = 12;

    private readonly Func<GameHost> createHost;
    private readonly ManualWallClock clock;

    // Read by a watchdog on another thread: which step runs now, and the steps before it.
    private volatile int runningStep;
    private volatile string recentSteps = "";
    private SoakPlayer? runningPlayer;

    public SoakRun(Func<GameHost> createHost, ManualWallClock clock)
    {
        this.createHost = createHost;
        this.clock = clock;
    }

    /// <summary>The step under way (0 before the first), for a watchdog on another thread.</summary>
    public int RunningStep => runningStep;

    /// <summary>What the step under way does and the steps before it, for a watchdog's message.</summary>
    public string DescribeRunningStep() => $"{runningStep} {runningPlayer?.Current} after {recentSteps}";

    /// <summary>Plays <paramref name="steps"/> random steps from seed <paramref name="seed"/>; throws <see cref="SoakFailure"/> at the first fault.</summary>
    public SoakReport Run(int steps, int seed)
    {
        var watch = Stopwatch.StartNew();
        var report = new SoakReport { Seed = seed };
        var random = new Random(seed);
        var player = new SoakPlayer(random, clock, report);
        runningPlayer = player;
        var lastSteps = new Queue<string>();
        var capture = Log.Capture();
        var host = Start(player, report);
        var sceneNames = host.Scenes.Definitions.Where(SceneCatalog.IsForPlayers).Select(d => d.Name).ToList();
        var invariants = new SoakInvariants(GameAssets.Of(host).Content, host.Scenes.Definitions.Select(d => d.Guid));
        var step = 0;
        var seen = 0;
        try
        {
            for (step = 1; step <= steps; step++)
            {
                runningStep = step;
                string done;
                if (host.HasQuit || random.Next(1000) < RestartPerMille)
                {
                    if (!host.HasQuit)
                        host.Quit();
                    host = Start(player, report);
                    report.Restarts++;
                    done = "quit and start again";
                }
                else
                {
                    done = player.Act(host, sceneNames);
                }
                Remember(lastSteps, $"{step} {done} ({host.Scenes.ActiveScene?.Name})");
                recentSteps = string.Join("; ", lastSteps);
                if (host.Scenes.ActiveScene is { } scene)
                    report.Scenes[scene.Name] = report.Scenes.GetValueOrDefault(scene.Name) + 1;
                var problem = LoggedError(capture, ref seen, report) ?? (host.HasQuit ? null : invariants.Check(host));
                if (problem != null)
                    throw new SoakFailure(seed, step, problem, lastSteps.ToList());
                // A long run keeps only what is still to be read.
                if (step % 500 == 0)
                {
                    capture.Dispose();
                    capture = Log.Capture();
                    seen = 0;
                }
            }
        }
        catch (Exception e) when (e is not SoakFailure)
        {
            Remember(lastSteps, $"{step} {player.Current} ({host.Scenes.ActiveScene?.Name})");
            throw new SoakFailure(seed, step, $"{e.GetType().Name}: {e.Message}", lastSteps.ToList(), e);
        }
        finally
        {
            if (!host.HasQuit)
                report.Progress = Progress(GameAssets.Of(host).State.Data);
            capture.Dispose();
            if (!host.HasQuit)
                host.Quit();
        }
        report.Steps = steps;
        report.RealTime = watch.Elapsed;
        return report;
    }

    private static string Progress(State.Records.GameStateDto data) =>
        $"{data.FishCollectionState.FishCollection.Count} fish in the journal, level {data.PlayerState.Level}, "
        + $"balances {string.Join(" and ", data.CurrenciesState.Currencies.Values)}, {data.Inventory.Backpack.Items.Count} kinds in the backpack, "
        + $"{data.Quests.NonReoccurringCompletedQuests.Count} story quests done, {data.Expeditions.UnlockedExpeditions.Count} expeditions unlocked";

    private GameHost Start(SoakPlayer player, SoakReport report)
    {
        var host = createHost();
        host.Scenes.LoadSceneNow(host.Scenes.Find(SceneCatalog.StartScene)
            ?? throw new InvalidOperationException($"The soak's host has no {SceneCatalog.StartScene} scene."));
        player.Frames(host, 2);
        return host;
    }

    /// <summary>The first error among the lines logged since <paramref name="seen"/>; warnings are counted.</summary>
    private static string? LoggedError(LogCapture capture, ref int seen, SoakReport report)
    {
        string? error = null;
        var entries = capture.Entries;
        for (; seen < entries.Count; seen++)
        {
            var (level, line) = entries[seen];
            if (level == LogLevel.Error && errorsOfOrdinaryPlay.Any(e => line.StartsWith(e, StringComparison.Ordinal)))
                report.ErrorsOfOrdinaryPlay++;
            else if (level == LogLevel.Error)
                error ??= $"an error was logged: {line}";
            else if (entries[seen].Level == LogLevel.Warning)
            {
                report.Warnings++;
                report.WarningLines.Add(entries[seen].Line);
            }
        }
        return error;
    }

    private static void Remember(Queue<string> lastSteps, string done)
    {
        lastSteps.Enqueue(done);
        if (lastSteps.Count > KeptSteps)
            lastSteps.Dequeue();
    }
}
