/*
 * Plays the whole game at random and checks that its rules hold, then shows that the checks can
 * fail. SoakRun gets a host factory and the scope's clock, drives the game for a set number of
 * steps and reports scenes, taps and restarts. SoakInvariants judges a GameStateDto directly, so
 * the theory can break one rule at a time without running the game. The last test plants a
 * component that logs an error and expects the run to end in a SoakFailure that tells how to
 * replay it.
 */
using Tamsel.Content;
using Tamsel.Dev.Soak;
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Graphics;
using Tamsel.Scenes;
using Tamsel.State.Records;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Dev.Soak;

public class SoakTests
{
    [Fact]
    public void A_few_thousand_random_steps_over_the_whole_game_keep_every_rule()
    {
        using var scope = new TestScope(new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc), seed: 3);
        var atlases = AssetPaths.Resolve("atlas");
        // Passed as a delegate, not called here, so the run can build its own hosts. Sprites and
        // scenes are registered inside it, so a host built for a restart has them as well.
        GameHost CreateHost()
        {
            var host = scope.CreateHost();
            host.RequireSystem<RenderSystem>().Sprites.LoadFolder(atlases);
            SceneCatalog.RegisterAll(host);
            return host;
        }

        // The scope and the run both get seed 3, which keeps the scene, restart and tap counts
        // asserted below repeatable.
        var report = new SoakRun(CreateHost, scope.WallClock).Run(steps: 3000, seed: 3);

        Assert.Equal(3000, report.Steps);
        // The player got around: the village, the map and at least one fishing place, with restarts between.
        Assert.Contains("Home", report.Scenes.Keys);
        Assert.Contains("WorldMap", report.Scenes.Keys);
        Assert.True(report.Scenes.Count >= 8, string.Join(", ", report.Scenes.Keys));
        Assert.True(report.Restarts > 0 && report.Tapped.Count > 30, string.Join("\n", report.Lines()));
    }

    [Theory]
    [MemberData(nameof(BrokenSaves))]
    public void Each_broken_rule_is_named(string expected, Action<GameStateDto, GameContent> breakIt)
    {
        var content = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: true);
        var invariants = new SoakInvariants(content, SceneCatalog.CreateAll().Select(s => s.Guid));
        var data = new GameStateDto();
        // Twelve slots let the clean state pass and make the thirteen worms of the backpack case
        // exactly one too many.
        foreach (var box in new[] { data.Inventory.Backpack, data.Inventory.StorageBox, data.Inventory.PostStorageBox, data.Inventory.ExpeditionStorageBox, data.Inventory.GardenStorageBox })
            box.TotalSlots = 12;
        // Check returns null for a sound state. Asserting that first proves that the complaint
        // below comes from breakIt and not from the fresh data.
        Assert.Null(invariants.Check(data));

        breakIt(data, content);

        Assert.Contains(expected, invariants.Check(data));
    }

    /// <summary>
    /// Pairs a fragment of the expected complaint with the one change that should cause it; the
    /// change gets the content too, for cases that need a real item or currency id.
    /// </summary>
    public static TheoryData<string, Action<GameStateDto, GameContent>> BrokenSaves() => new()
    {
        { "balance", (data, content) => data.CurrenciesState.Currencies[content.Set.Get<HasGuid>("shells").Id] = -1 },
        { "backpack holds 13 items", (data, content) =>
            data.Inventory.Backpack.Items.AddRange(Enumerable.Range(0, 13).Select(_ => new InventoryItemDto { Id = content.Set.Get<HasGuid>("worm").Id, Quantity = 1 })) },
        { "holds 0 of", (data, content) => data.Inventory.Backpack.Items.Add(new InventoryItemDto { Id = content.Set.Get<HasGuid>("worm").Id, Quantity = 0 }) },
        { "2 expeditions are under way", (data, _) =>
            {
                data.Expeditions.UnlockedExpeditions["a"] = new ExpeditionDto { Active = true };
                data.Expeditions.UnlockedExpeditions["b"] = new ExpeditionDto { Active = true };
            } },
        { "Inventory.StorageBox.Items[0].Id is", (data, _) => data.Inventory.StorageBox.Items.Add(new InventoryItemDto { Id = Guid.NewGuid().ToString(), Quantity = 1 }) },
        { "Quests.ActiveStoryQuests names", (data, _) => data.Quests.ActiveStoryQuests[Guid.NewGuid().ToString()] = new ActiveQuestDto() },
    };

    [Fact]
    public void A_logged_error_stops_the_run_with_the_seed_and_the_step_to_replay()
    {
        using var scope = new TestScope();
        GameHost CreateHost()
        {
            var host = scope.CreateHost();
            host.Scenes.Register(new LambdaScene("Scenes/MainMenu", scene => scene.CreateObject("Faulty").AddComponent<ErrorAfterAWhile>()));
            return host;
        }

        var failure = Assert.Throws<SoakFailure>(() => new SoakRun(CreateHost, scope.WallClock).Run(steps: 1000, seed: 42));

        Assert.Equal(42, failure.Seed);
        Assert.Contains("an error was logged: [ErrorAfterAWhile] gone wrong", failure.Message);
        // The step comes from the failure itself, since the test does not fix how many frames a
        // random step lasts.
        Assert.Contains($"--soak {failure.Step} --seed 42 --headless", failure.Message);
    }

    private sealed class ErrorAfterAWhile : Component, IUpdatable
    {
        private int frames;

        public void OnUpdate()
        {
            // Equality, not at least, so one instance logs once, on its 100th update; the count is
            // per instance and starts again with a new one.
            if (++frames == 100)
                Log.Error("[ErrorAfterAWhile] gone wrong");
        }
    }
}
