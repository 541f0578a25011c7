/*
 * Sets up a beach scene with one shell spawner and lets tests move its time in two ways. The
 * constructor creates the host, the game state and the item table once; Open then builds a new
 * scene and spawner around them each time it is called. Advance shifts the clock without running a
 * frame, as when the player is away, while Play steps frames in the open scene. Collect raises the
 * event that the spawner listens to, and AllRemovedCount counts its answer.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Dev.Bench;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Gameplay.Spawning;
using Tamsel.Lib;
using Tamsel.State;
using Tamsel.Testing;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Spawning;

/// <summary>
/// A shell spawner on a beach scene over one game state: the save tree outlives each scene, as it
/// does between scene changes, so a second <see cref="Open"/> plays the return to the beach.
/// </summary>
internal sealed class SpawnWorld : IDisposable
{
    public SpawnWorld(DateTime? startUtc = null)
    {
        Scope = new TestScope(startUtc);
        // Game time is brought in line with the scope's clock before the host and state are
        // created.
        Clock.UpdateGameTime();
        Host = Scope.CreateHost();
        Game = new GameState(Host.Platform);
        Spawned = new SpawnedItemsState(Game);
        Shell = Fixtures.Item("Sea Shell", "Sea Shells");
        Shell.Prefab = "sea_shell";
        Items.Items.Add(Shell);
        // Loaded after the shell is added, since spawners look up saved items in this table.
        Items.Load();
    }

    public TestScope Scope { get; }

    public GameHost Host { get; }

    public GameState Game { get; }

    public SpawnedItemsState Spawned { get; }

    public Item Shell { get; }

    public ItemTable Items { get; } = new();

    public PlainSpawnTemplates Templates { get; } = new();

    public GameObjectEvent Collected { get; } = new("Collected");

    public GameEvent AllRemoved { get; } = new("AllRemoved");

    /// <summary>
    /// Kept here and not in the scene, so the count runs on through later calls to Open.
    /// </summary>
    public int AllRemovedCount { get; private set; }

    /// <summary>
    /// Null until the first Open, and replaced by the new scene's spawner on each later one.
    /// </summary>
    public ProbabilisticItemSpawnBehaviour Behaviour { get; private set; } = null!;

    /// <summary>Loads a beach with the spawner and runs its first frame.</summary>
    public ProbabilisticItemSpawnBehaviour Open(float interval = 600f, int max = 5, float chance = 1f, bool background = true, float areaHeight = 1f)
    {
        Clock.UpdateGameTime();
        Host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Beach", scene =>
        {
            // The pool is created ahead of the spawner, which takes its objects from it and hands
            // collected ones back.
            scene.CreateObject("Pool").AddComponent(new ObjectPoolManager());
            var root = scene.CreateObject("Shells");
            Behaviour = root.AddComponent(new ProbabilisticItemSpawnBehaviour
            {
                Id = "beach_shells",
                ItemTable = Items,
                SpawnedItemsState = Spawned,
                Templates = Templates,
                ItemToSpawn = Shell,
                SpawnArea = new Bounds2D(new Vector2(0f, 0f), new Vector2(10f, areaHeight)),
                IntervalSeconds = interval,
                Max = max,
                ProbabilityOfSpawnPerInterval = chance,
                SpawnInBackground = background,
                AllSpawnedItemsRemoved = AllRemoved,
                Random = Scope.Random,
            });
            root.Listen(Collected, Behaviour.HandleSpawnedItemDestroyed);
            root.Listen(AllRemoved, () => AllRemovedCount++);
        }));
        // One short frame lets the spawner start up, so callers can read its counts as soon as
        // Open returns.
        Host.Step(1f / 60f);
        return Behaviour;
    }

    public void Advance(TimeSpan span)
    {
        Scope.WallClock.Advance(span);
        Clock.UpdateGameTime();
    }

    /// <summary>Lets the game run <paramref name="seconds"/> of frame time (the repetition ticks on it).</summary>
    public void Play(float seconds)
    {
        // Rounds up to whole frames of a quarter second: 9 seconds are 36 frames, and 9.1 would be
        // 37.
        var frames = (int)Math.Ceiling(seconds / 0.25f);
        for (var i = 0; i < frames; i++)
            Host.Step(0.25f);
    }

    public void Collect(SceneObject placed) => Collected.Raise(new GameObjectEventDto { GameObject = placed });

    public void Dispose()
    {
        // The host is quit first, while the scope that created it still exists.
        Host.Quit();
        Scope.Dispose();
    }
}
