/*
 * Checks how the world map's manager shows its pins and which one it picks for the camera to fly
 * to. Build records the scene the player came from, loads a small map with three Pips and a
 * manager, and steps once so that the pins are set. Expeditions answers the manager's questions
 * from sets that each test fills with expedition ids. The tests then read the flags left on the
 * Pips, or ask the manager for the newest unseen pin.
 */
using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Content.Expeditions;
using Tamsel.Engine;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Presentation.WorldMap;
using Tamsel.State;

namespace Tamsel.Game.Tests.Presentation.WorldMap;

public class WorldMapSceneManagerTests
{
    /// <summary>
    /// Keeps what the manager last told the pin. The flags start false and change through the three
    /// methods alone, so a true value was set by a call.
    /// </summary>
    private sealed class Pip(SceneReference previousScene, Expedition expedition) : Component, IExpeditionPip
    {
        public SceneReference? PreviousScene { get; } = previousScene;

        public Expedition? Expedition { get; } = expedition;

        public Vector3 Position => Transform.Position;

        public bool Hidden { get; private set; }

        public bool Unlocked { get; private set; }

        public bool UnseenMark { get; private set; }

        public void HidePip(bool hide) => Hidden = hide;

        public void SetPipUnlocked(bool unlocked) => Unlocked = unlocked;

        public void ShowUnseenMark(bool show) => UnseenMark = show;
    }

    /// <summary>
    /// Unlocked and UnlockOrder are filled separately: the first answers whether a pin is open, the
    /// second which is newest. A test about the newest pin needs both.
    /// </summary>
    private sealed class Expeditions : IExpeditionMapQueries
    {
        public bool IsExpeditionActive { get; set; }

        public HashSet<string> Unlocked { get; } = new();

        public HashSet<string> Seen { get; } = new();

        /// <summary>Unlocked, not seen, not excluded, newest first: the order they were unlocked in, reversed.</summary>
        public List<string> UnlockOrder { get; } = new();

        public IReadOnlyCollection<string>? LastExcluded { get; private set; }

        public bool IsExpeditionUnlocked(Expedition expedition) => Unlocked.Contains(expedition.Id);

        public bool HasSeenExpedition(Expedition expedition) => Seen.Contains(expedition.Id);

        public string TryGetNewestUnseenNonInitialExpeditionId(IReadOnlyCollection<string> excludedIds)
        {
            LastExcluded = excludedIds;
            // With pond, jungle, shores unlocked in that order and shores excluded, the walk from
            // the end skips shores and returns jungle. With nothing left it returns an empty
            // string, not null. AsEnumerable is needed because the list's own Reverse works in
            // place and returns nothing.
            return UnlockOrder.AsEnumerable().Reverse().FirstOrDefault(id => !Seen.Contains(id) && !excludedIds.Contains(id)) ?? "";
        }
    }

    private sealed record Map(WorldMapSceneManager Manager, Dictionary<string, Pip> Pips);

    /// <summary>A map with pins for the morning pond and the jungle from the pier, and seashell shores from Brackwell.</summary>
    private static Map Build(SceneTestHost test, Expeditions expeditions, SceneReference cameFrom)
    {
        var assets = test.Assets;
        // Set before the map loads, so the manager already finds the player's last place when it
        // sorts the pins.
        assets.SceneState.SetLastLoadedNonExpeditionScene(cameFrom);
        var pips = new Dictionary<string, Pip>();
        WorldMapSceneManager manager = null!;
        test.Host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/MapTest", scene =>
        {
            var x = 0f;
            foreach (var (key, from) in new[] { ("morning_pond", GameScenes.Pier), ("malo_jungle", GameScenes.Pier), ("seashell_shores", GameScenes.Brackwell) })
            {
                var o = scene.CreateObject(key);
                // x grows before it is used, so the pins stand at 5, 10 and 15 and no two share a
                // position.
                o.Transform.Position = new Vector3(x += 5f, 2f, 0f);
                pips[key] = o.AddComponent(new Pip(from, assets.Content.Set.Get<Expedition>(key)));
            }
            manager = scene.CreateObject("Manager").AddComponent(new WorldMapSceneManager
            {
                SceneState = assets.SceneState,
                ExpeditionsState = expeditions,
                ExpeditionsTable = assets.Content.Expeditions,
            });
        }));
        // Gives the manager a frame to set the pins; the tests read the flags straight after
        // Build.
        test.Step();
        return new Map(manager, pips);
    }

    /// <summary>
    /// Pips are looked up by content key, but the expedition sets hold ids, so keys go through here
    /// before they are added.
    /// </summary>
    private static string Id(SceneTestHost test, string key) => test.Assets.Content.Set.Get<Expedition>(key).Id;

    [Fact]
    public void From_the_pier_only_the_pier_pins_show_unlocked_ones_open_and_unseen_ones_marked()
    {
        using var test = new SceneTestHost();
        var expeditions = new Expeditions();
        // The shores are unlocked as well, so their pin must be hidden for belonging to Brackwell
        // and not for being locked.
        expeditions.Unlocked.UnionWith(new[] { Id(test, "morning_pond"), Id(test, "seashell_shores") });
        var map = Build(test, expeditions, GameScenes.Pier);

        var (pond, jungle, shores) = (map.Pips["morning_pond"], map.Pips["malo_jungle"], map.Pips["seashell_shores"]);
        Assert.Equal((false, true, true), (pond.Hidden, pond.Unlocked, pond.UnseenMark));
        // The jungle is unseen too, but a locked pin gets no mark.
        Assert.Equal((false, false, false), (jungle.Hidden, jungle.Unlocked, jungle.UnseenMark));
        Assert.Equal((true, false), (shores.Hidden, shores.UnseenMark));
    }

    [Fact]
    public void With_an_expedition_away_every_shown_pin_is_locked_and_unmarked()
    {
        using var test = new SceneTestHost();
        var expeditions = new Expeditions { IsExpeditionActive = true };
        // Both are unlocked and unseen, which would open and mark them if no expedition were away.
        expeditions.Unlocked.UnionWith(new[] { Id(test, "morning_pond"), Id(test, "malo_jungle") });
        var map = Build(test, expeditions, GameScenes.Pier);

        foreach (var pip in new[] { map.Pips["morning_pond"], map.Pips["malo_jungle"] })
            Assert.Equal((false, false, false), (pip.Hidden, pip.Unlocked, pip.UnseenMark));
    }

    [Fact]
    public void The_camera_flies_only_to_the_newest_unseen_pin_of_the_place_the_player_came_from()
    {
        using var test = new SceneTestHost();
        var expeditions = new Expeditions();
        foreach (var key in new[] { "morning_pond", "malo_jungle", "seashell_shores" })
        {
            expeditions.Unlocked.Add(Id(test, key));
            expeditions.UnlockOrder.Add(Id(test, key));
        }
        var map = Build(test, expeditions, GameScenes.Pier);

        // The shores were unlocked last but are reached from Brackwell, so the jungle is the
        // newest among the pier's pins.
        Assert.Same(map.Pips["malo_jungle"], map.Manager.GetNewestUnseenExpeditionPip());
        Assert.Equal(new[] { Id(test, "seashell_shores") }, expeditions.LastExcluded);

        // The shores stay unseen here, yet they are excluded, so the query finds no id and the
        // manager answers null.
        expeditions.Seen.Add(Id(test, "malo_jungle"));
        expeditions.Seen.Add(Id(test, "morning_pond"));
        Assert.Null(map.Manager.GetNewestUnseenExpeditionPip());
    }
}
