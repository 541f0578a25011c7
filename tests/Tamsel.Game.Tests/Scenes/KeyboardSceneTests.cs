using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tamsel.Engine;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Game.Tests.UI.Shell;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Presentation.WorldFocus;
using Tamsel.Lib.UI;
using Tamsel.Scenes.Expeditions;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.Scenes;

public class KeyboardSceneTests
{
    private static void Press(SceneTestHost test, Keys key)
    {
        var input = test.Host.ScriptedInput()!;
        input.SetKey(key, true);
        test.Step();
        input.SetKey(key, false);
        test.Step();
    }

    private static void Pad(SceneTestHost test, Buttons buttons)
    {
        var input = test.Host.ScriptedInput()!;
        input.SetGamePad(new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, buttons));
        test.Step();
        input.SetGamePad(new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, 0));
        test.Step();
    }

    private static WorldFocusNavigator WorldFocus(SceneTestHost test) => test.Scene.FindComponent<WorldFocusNavigator>()!;

    private static string? WorldFocused(SceneTestHost test) => WorldFocus(test).HasFocus ? WorldFocus(test).Focused!.Value.Clickable.SceneObject.Name : null;

    private static GameUI Shell(SceneTestHost test) => test.Scene.FindComponent<GameUI>()!;

    private static Transform Camera(SceneTestHost test) => test.Scene.FindWithTag(Camera2D.MainCameraTag)!.Transform;

    /// <summary>X (or the key given) until the world focus is on <paramref name="name"/>, at most once round the scene.</summary>
    private static void StepTo(SceneTestHost test, string name, Keys key = Keys.X)
    {
        for (var i = 0; i < 40 && WorldFocused(test) != name; i++)
            Press(test, key);
        Assert.Equal(name, WorldFocused(test));
    }

    /// <summary>From the pier, the world focus walks to the dock and <paramref name="tap"/> taps it; the map's arrival flight is let finish.</summary>
    private static void SailToTheMap(SceneTestHost test, Action tap)
    {
        test.Load("Pier");
        StepTo(test, "Dock");
        tap();
        test.Step(3);
        Assert.Equal("WorldMap", test.Scene.Name);
        test.Seconds(2f);
    }

    /// <summary>Lets the world's way of opening a screen play (the post's arrival takes a few seconds), then the input guard pass.</summary>
    private static void WaitFor(SceneTestHost test, string screen)
    {
        for (var i = 0; i < 50 && !Shell(test).IsUIDocumentOpen(screen); i++)
            test.Seconds(0.1f);
        test.Seconds(0.3f);
    }

    // The things in the villages and on the map whose screens a player opens from the world.
    // The home box stands in the house once it has slots; the sell side of a shop opens from its buy side.
    public static TheoryData<string, string, string, string?> WorldScreens() => new()
    {
        { "Home", "HomeStorageBox", ShellDocuments.StorageUI, null },
        { "Home", "Wardrobe", ShellDocuments.WardrobeUI, null },
        { "Home", "QuestBoard", ShellDocuments.QuestsUI, null },
        { "Home", "Mailbox", ShellDocuments.MailUI, null },
        { "Pier", "BaitShopCounter", ShellDocuments.ShopSellerUI, null },
        { "Town", "GeneralStoreStall", ShellDocuments.ShopBuyerUI, "SwitchStateButton" },
        { "Garden", "PlantButton_vegetable_patch_1", ShellDocuments.GardenUI, null },
    };

    [Theory]
    [MemberData(nameof(WorldScreens))]
    public void A_screen_of_the_world_opens_from_the_world_focus_walks_by_keyboard_closes_and_the_focus_comes_back(string scene, string thing, string screen, string? through)
    {
        using var test = new SceneTestHost(withArt: true);
        test.Load(scene);
        test.Assets.State.Data.Inventory.StorageBox.TotalSlots = 8;
        test.Scene.FindComponent<Tamsel.Gameplay.Inventory.World.HouseManager>()?.Refresh();
        // Two letters wait, one for each time the mailbox is opened.
        foreach (var letter in new[] { "seaweed_for_the_garden_reward_letter", "driftwood_for_the_boat_reward_letter" })
            test.Assets.Mail.SendNewLetter(test.Assets.Content.Set.Get<Tamsel.Content.Economy.Letter>(letter).Id);
        test.Seconds(0.5f);
        // The garden's one-time introduction comes first.
        if (Shell(test).IsUIDocumentOpen(ShellDocuments.GardenUI))
        {
            Press(test, Keys.Escape);
            test.Seconds(0.5f);
        }
        Assert.True(Shell(test).IsHUDInFront);

        StepTo(test, thing);
        test.Seconds(1.5f);
        var bounds = WorldFocus(test).Focused!.Value.Bounds;
        var view = test.Scene.FindWithTag(Camera2D.MainCameraTag)!.GetComponent<Camera2D>()!.ViewBounds;
        Assert.True(view.Contains(bounds.Center), $"the camera at {view} does not show {thing} at {bounds.Center}");
        Press(test, Keys.Enter);
        WaitFor(test, through == null ? screen : ShellDocuments.ShopSellerUI);
        if (through != null)
        {
            KeyboardScreenWalk.TabTo(test.Host, key => Press(test, key), through);
            Press(test, Keys.Enter);
            test.Seconds(0.3f);
        }
        Assert.True(Shell(test).IsUIDocumentOpen(screen), $"Enter on {thing} did not open {screen}");
        // Under a screen the world's ring is not drawn and the keys are the screen's.
        Assert.False(WorldFocus(test).IsRingVisible);

        KeyboardScreenWalk.WalkAndClose(test.Host, Shell(test).Root(screen), screen, key => Press(test, key), test.Seconds, () => Shell(test).IsUIDocumentOpen(screen));
        Assert.True(Shell(test).IsHUDInFront);
        test.Seconds(0.3f);
        Assert.Equal(thing, WorldFocused(test));
        Assert.True(WorldFocus(test).IsRingVisible);

        Press(test, Keys.Space);
        WaitFor(test, through == null ? screen : ShellDocuments.ShopSellerUI);
        Assert.True(Shell(test).IsUIDocumentOpen(through == null ? screen : ShellDocuments.ShopSellerUI), $"Space on {thing} did not open it again");
        Press(test, Keys.Escape);
        test.Seconds(0.3f);
        Assert.True(Shell(test).IsHUDInFront, $"Escape left the screen of {thing} open");
    }

    [Fact]
    public void In_a_village_X_and_Z_walk_the_things_left_to_right_the_camera_follows_and_Tab_or_a_click_hands_the_keys_back()
    {
        using var test = new SceneTestHost();
        test.Load("Pier");
        var focus = WorldFocus(test);
        var order = focus.CollectTargets().Select(t => t.Clickable.SceneObject.Name).ToList();
        Assert.Equal(["ToHome", "BaitShopCounter", "Namsan", "Dock", "ToBeach"], order.Intersect(["ToHome", "BaitShopCounter", "Namsan", "Dock", "ToBeach"]));

        // The first X takes the leftmost thing on screen; Z steps back left past the screen's edge and the camera follows.
        var view = test.Scene.FindWithTag(Camera2D.MainCameraTag)!.GetComponent<Camera2D>()!;
        Press(test, Keys.X);
        var first = WorldFocused(test)!;
        Assert.True(view.ViewBounds.Contains(focus.Focused!.Value.Bounds.Center), $"{first} was not on screen");
        Assert.False(KeyboardScreenWalk.Focus(test.Host).IsRingVisible);
        StepTo(test, "ToHome", Keys.Z);
        test.Seconds(1.5f);
        Assert.True(view.ViewBounds.Contains(focus.Focused!.Value.Bounds.Center), "the camera did not follow to ToHome");
        // Past the left end the walk goes round to the right end.
        Press(test, Keys.Z);
        Assert.Equal(order[^1], WorldFocused(test));
        // The pad's shoulder buttons step as X and Z do.
        Pad(test, Buttons.RightShoulder);
        Assert.Equal(order[0], WorldFocused(test));
        Pad(test, Buttons.LeftShoulder);
        Assert.Equal(order[^1], WorldFocused(test));

        // Tab belongs to the head-up display: its ring shows and the world's goes.
        Press(test, Keys.Tab);
        Assert.Null(WorldFocused(test));
        Assert.True(KeyboardScreenWalk.Focus(test.Host).IsRingVisible);
        Press(test, Keys.X);
        Assert.NotNull(WorldFocused(test));
        // A mouse press lets it go as well.
        test.TapAt(new Vector2(960f, 300f));
        Assert.Null(WorldFocused(test));
    }

    [Fact]
    public void Enter_on_a_thing_is_refused_as_a_finger_is_and_until_onboarding_is_over_only_what_is_on_screen_is_reached()
    {
        using var test = new SceneTestHost();
        test.Load("Town");
        // The jungle path lets nobody through without a machete: Tamsel says so and the scene stays.
        StepTo(test, "JunglePath");
        Press(test, Keys.Enter);
        test.Seconds(0.5f);
        Assert.Equal("Town", test.Scene.Name);
        Assert.True(Shell(test).IsUIDocumentOpen(ShellDocuments.DialogueUI));
        // Under the conversation X moves nothing in the world.
        Press(test, Keys.X);
        Assert.Equal("JunglePath", WorldFocus(test).Focused!.Value.Clickable.SceneObject.Name);
        Assert.False(WorldFocus(test).HasFocus);

        using var early = new SceneTestHost(tutorialDone: false);
        early.Load("Town");
        var camera = Camera(early).Position;
        var view = early.Scene.FindWithTag(Camera2D.MainCameraTag)!.GetComponent<Camera2D>()!.ViewBounds;
        var reached = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            Press(early, Keys.X);
            if (WorldFocus(early).Focused is { } target)
            {
                reached.Add(target.Clickable.SceneObject.Name);
                Assert.True(view.Contains(target.Bounds.Center), $"{target.Clickable.SceneObject.Name} lies off screen during onboarding");
            }
        }
        early.Seconds(1f);
        Assert.NotEmpty(reached);
        Assert.Equal(camera, Camera(early).Position);
    }

    [Fact]
    public void On_the_world_map_Tab_and_the_arrows_walk_the_pins_the_camera_flies_to_each_Enter_opens_the_expedition_and_Escape_sails_back()
    {
        using var test = new SceneTestHost();
        SailToTheMap(test, () => Press(test, Keys.Enter));

        // Tab takes the pins first, then the head-up display's controls and the close button, then the pins again.
        Press(test, Keys.Tab);
        var pin = WorldFocused(test);
        Assert.StartsWith("Pin_", pin);
        var panel = KeyboardScreenWalk.Focus(test.Host);
        var pins = WorldFocus(test).CollectTargets().Count;
        for (var i = 1; i < pins; i++)
            Press(test, Keys.Tab);
        Press(test, Keys.Tab);
        Assert.Null(WorldFocused(test));
        Assert.NotNull(panel.Focused);
        KeyboardScreenWalk.TabTo(test.Host, key => Press(test, key), GameUI.CloseButtonName);
        for (var i = 0; i < 20 && WorldFocused(test) == null; i++)
            Press(test, Keys.Tab);
        Assert.Equal(pin, WorldFocused(test));

        // Right goes to the nearest pin that way, and the camera flies there.
        var from = WorldFocus(test).Focused!.Value.Bounds.Center;
        Press(test, Keys.Right);
        var to = WorldFocus(test).Focused!.Value;
        Assert.True(to.Bounds.Center.X > from.X, $"Right went from {from} to {to.Bounds.Center}");
        test.Seconds(1f);
        var camera = Camera(test).Position;
        var map = test.Scene.FindWithTag(Camera2D.MainCameraTag)!.GetComponent<Tamsel.Presentation.Camera.WorldMapCamera>()!;
        Assert.Equal(map.Clamp(new Vector3(to.Bounds.Center, -10f)), camera);

        Press(test, Keys.Enter);
        test.Seconds(0.3f);
        Assert.True(Shell(test).IsUIDocumentOpen(ShellDocuments.ExpeditionUI));
        Assert.Same(to.Clickable.GetComponent<ExpeditionPip>()!.Expedition, test.Scene.FindComponent<ExpeditionManager>()!.Expedition);
        // Over the expedition screen the arrows are the screen's again.
        KeyboardScreenWalk.WalkAndClose(test.Host, Shell(test).Root(ShellDocuments.ExpeditionUI), ShellDocuments.ExpeditionUI, key => Press(test, key), test.Seconds,
            () => Shell(test).IsUIDocumentOpen(ShellDocuments.ExpeditionUI));
        test.Seconds(0.3f);
        Assert.Equal(to.Clickable.SceneObject.Name, WorldFocused(test));

        Press(test, Keys.Escape);
        test.Step(3);
        Assert.Equal("Pier", test.Scene.Name);
    }

    /// <summary>A player with a rod and the level sails from the pier to the map and opens the Morning Pond's screen, all by keys.</summary>
    private static void OpenThePondByKeys(SceneTestHost test)
    {
        test.Assets.Content.Set.TryGet<Tamsel.Content.Items.Item>("fishing_rod", out var rod);
        SailToTheMap(test, () => Press(test, Keys.Enter));
        test.Assets.Inventories.Backpack.TryAddItem(rod!, 1);
        test.Assets.Player.GainXp(60);
        test.Scene.FindComponent<Tamsel.Presentation.WorldMap.WorldMapSceneManager>()!.UpdatePips();

        for (var i = 0; i < 10 && WorldFocused(test) != "Pin_morning_pond"; i++)
            Press(test, Keys.Tab);
        Press(test, Keys.Enter);
        test.Seconds(0.3f);
    }

    [Fact]
    public void A_whole_trip_runs_on_the_keyboard_Enter_on_the_pin_Enter_on_travel_Enter_through_the_catch_and_its_close_button()
    {
        using var test = new SceneTestHost();
        OpenThePondByKeys(test);
        Assert.Equal(Tamsel.UI.Expedition.ExpeditionUI.StartButtonName, KeyboardScreenWalk.Focus(test.Host).Focused?.Name);
        // The trip's needs take the focus: Enter on the level shows its name, as a press would.
        KeyboardScreenWalk.TabTo(test.Host, key => Press(test, key), Tamsel.UI.Expedition.ExpeditionUI.RequiredFishingLevelName);
        Press(test, Keys.Enter);
        var levelTip = KeyboardScreenWalk.Focus(test.Host).Focused!.Q(Tamsel.UI.Expedition.ExpeditionUI.TooltipName)!;
        Assert.True(levelTip.IsDisplayed());
        Assert.Equal("Fishing lvl. " + test.Scene.FindComponent<ExpeditionManager>()!.Expedition!.RequiredLevel, levelTip.Q<Label>()!.Text);
        KeyboardScreenWalk.TabTo(test.Host, key => Press(test, key), Tamsel.UI.Expedition.ExpeditionUI.StartButtonName);
        Press(test, Keys.Enter);
        test.Step(3);
        Assert.Equal("MorningPond", test.Scene.Name);

        test.WallClock.Advance(TimeSpan.FromMinutes(15));
        test.Seconds(2f);
        var rewards = test.Scene.FindComponent<Tamsel.UI.Expedition.ExpeditionUI>()!.Rewards;
        Assert.True(rewards.IsShown);
        Assert.NotNull(rewards.Completed);
        // With the test seed the first trip brings new species: their reveal comes first.
        Assert.True(rewards.IsRevealShown);
        for (var i = 0; i < 60 && !rewards.IsCloseShown; i++)
        {
            Press(test, Keys.Enter);
            test.Seconds(1f);
        }
        Assert.True(rewards.IsCloseShown, "Enter did not get through the catch to its close button");
        KeyboardScreenWalk.TabTo(test.Host, key => Press(test, key), "CloseRewardButton");
        Press(test, Keys.Enter);
        test.Step(3);
        // Closing the catch in the trip's place takes the player home.
        Assert.Equal("Home", test.Scene.Name);
        Assert.False(test.Assets.Expeditions.IsExpeditionActive());
    }

    [Fact]
    public void On_a_trip_the_world_focus_reaches_the_day_s_crate_and_its_screen_is_walked_and_closed_by_keyboard()
    {
        using var test = new SceneTestHost(withArt: true);
        OpenThePondByKeys(test);
        // Today's crate floats at the Morning Pond.
        var request = test.Assets.Content.Set.Get<Tamsel.Content.Fishing.FishCrateRequest>("seaweed_for_the_garden");
        test.Assets.FishCrate.ResetFishCrate("Scenes/MorningPond", request.Id, new DateTimeOffset(test.WallClock.UtcNow.AddDays(1)).ToUnixTimeSeconds());
        Press(test, Keys.Enter);
        test.Step(3);
        Assert.Equal("MorningPond", test.Scene.Name);
        // The crate sails in while Tamsel settles at the water.
        test.Seconds(11f);

        StepTo(test, FishCrateScenery.ObjectName);
        Press(test, Keys.Enter);
        WaitFor(test, ShellDocuments.FishCrateUI);
        Assert.True(Shell(test).IsUIDocumentOpen(ShellDocuments.FishCrateUI), "Enter on the crate did not open its screen");
        KeyboardScreenWalk.WalkAndClose(test.Host, Shell(test).Root(ShellDocuments.FishCrateUI), ShellDocuments.FishCrateUI, key => Press(test, key), test.Seconds,
            () => Shell(test).IsUIDocumentOpen(ShellDocuments.FishCrateUI));
        Assert.True(Shell(test).IsHUDInFront);
    }

    [Fact]
    public void The_world_map_works_from_a_game_pad_the_d_pad_walks_the_pins_A_opens_one_and_B_closes_it_and_sails_back()
    {
        using var test = new SceneTestHost();
        SailToTheMap(test, () => Pad(test, Buttons.A));

        Pad(test, Buttons.DPadLeft);
        var first = WorldFocused(test);
        Assert.StartsWith("Pin_", first);
        Pad(test, Buttons.DPadRight);
        Assert.NotEqual(first, WorldFocused(test));
        Pad(test, Buttons.DPadLeft);
        Assert.Equal(first, WorldFocused(test));

        Pad(test, Buttons.A);
        test.Seconds(0.3f);
        Assert.True(Shell(test).IsUIDocumentOpen(ShellDocuments.ExpeditionUI));
        Pad(test, Buttons.B);
        test.Seconds(0.3f);
        Assert.False(Shell(test).IsUIDocumentOpen(ShellDocuments.ExpeditionUI));
        Pad(test, Buttons.B);
        test.Step(3);
        Assert.Equal("Pier", test.Scene.Name);
    }

    [Fact]
    public void In_a_village_D_and_A_pan_the_camera_and_over_a_screen_they_leave_it_alone()
    {
        using var test = new SceneTestHost();
        test.Load("Town");
        test.Assets.AccountFlags.SetOnboardingFinished();
        var camera = Camera(test);
        var input = test.Host.ScriptedInput()!;
        var start = camera.Position.X;

        input.SetKey(Keys.D, true);
        test.Seconds(0.5f);
        input.SetKey(Keys.D, false);
        test.Seconds(1f);
        Assert.True(camera.Position.X > start + 3f, $"D moved the camera from {start} to {camera.Position.X}");
        var right = camera.Position.X;

        Shell(test).OpenJournal();
        test.Seconds(0.3f);
        input.SetKey(Keys.A, true);
        test.Seconds(0.5f);
        input.SetKey(Keys.A, false);
        Assert.Equal(right, camera.Position.X);
    }
}
