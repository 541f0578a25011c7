/*
 * Plays scene changes on a headless host the way a player meets them: load a scene, bring a
 * switcher into view, tap it, and look at which scene is active afterwards. Most of the checks
 * read the live scene, while the first also reads the save file. Frames have to be stepped between
 * an action and its check, because switches, input and the cursor take effect as frames run. The
 * clock's hour, the backpack and the unlocked expeditions are set up beforehand where a path
 * depends on them.
 */
using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Presentation.SceneSwitching;
using Tamsel.State.Records;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.Scenes;

public class SceneSwitchingTests
{
    /// <summary>Puts the camera over a switcher, as a drag would, so the player can see and tap it.</summary>
    private static void LookAt(SceneTestHost test, string objectName)
    {
        var camera = test.Scene.FindWithTag(Camera2D.MainCameraTag)!.Transform;
        var x = test.Scene.Find(objectName)!.Transform.Position.X;
        // Only X changes, so the camera keeps its height and depth; the step that follows runs a
        // frame with the camera in its new place before a tap position is worked out.
        camera.Position = new Vector3(x, camera.Position.Y, camera.Position.Z);
        test.Step();
    }

    [Fact]
    public void A_tapped_switcher_saves_the_tree_records_the_scene_left_and_arrives_beside_the_way_back()
    {
        using var test = new SceneTestHost();
        test.Load("Home");
        // Changed in memory only. The test never saves it, so finding 42 in the file later shows
        // that the switch itself wrote the tree.
        test.Assets.State.Data.PlayerState.Xp = 42;
        LookAt(test, "ToPier");

        test.Tap("ToPier");

        Assert.Equal("Pier", test.Scene.Name);
        var saved = File.ReadAllText(test.SaveFile);
        Assert.Contains("\"Xp\":42", saved);
        // The file must name Home, the scene left, and not Pier, the one entered.
        Assert.Contains(GameScenes.HomeGuid.ToString(), saved);
        var camera = test.Scene.FindWithTag(Camera2D.MainCameraTag)!.Transform.Position.X;
        var wayBack = test.Scene.Find("ToHome")!.Transform.Position.X;
        Assert.True(Math.Abs(camera - wayBack) < 9.7f, $"the camera at {camera} should show the way back at {wayBack}");
    }

    /// <summary>
    /// The rows sit on both sides of each edge of the night: 17 is still day and 18 is night, 5 is
    /// still night and 6 is day.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(17, false)]
    [InlineData(18, true)]
    [InlineData(23, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_lantern_path_is_there_only_when_the_scene_starts_at_night(int hour, bool present)
    {
        using var test = new SceneTestHost(hour);
        test.Load("Beach");

        // Find has to return the object even when the path is absent, so presence is read from
        // ActiveSelf and not from a null result.
        Assert.Equal(present, test.Scene.Find("LanternPath")!.ActiveSelf);
        Assert.True(test.Scene.Find("ToTown")!.ActiveSelf);
    }

    [Fact]
    public void The_lantern_path_stays_away_when_night_falls_during_the_visit()
    {
        using var test = new SceneTestHost(hour: 17);
        test.Load("Beach");
        // Moves the clock from 17 to 19, an hour at which a fresh start would show the path. The
        // 120 frames after it give the running scene time to react, and it must not.
        test.WallClock.Advance(TimeSpan.FromHours(2));
        test.Seconds(2f);

        Assert.False(test.Scene.Find("LanternPath")!.ActiveSelf);
    }

    [Fact]
    public void The_jungle_path_lets_the_player_through_only_with_a_machete()
    {
        using var test = new SceneTestHost();
        test.Load("Town");
        var gate = test.Find<BrackwellMapSceneSwitcher>("JunglePath");

        // Calls the gate directly, so neither the camera nor tap handling can affect the result;
        // the two frames leave room for a scene change to happen if one was wrongly requested.
        gate.Switch();
        test.Step(2);
        Assert.Equal("Town", test.Scene.Name);
        Assert.Equal(1, gate.Refusals);
        // Tamsel says why the path is closed, as a conversation.
        Assert.Equal("tamsel_no_machete", test.Assets.TamselNPC.DefaultDialogue.Key);
        Assert.True(test.Scene.FindComponent<Tamsel.UI.Shell.GameUI>()!.IsUIDocumentOpen(Tamsel.UI.Shell.ShellDocuments.DialogueUI));

        var machete = test.Assets.Content.Set.Get<Item>("machete");
        Assert.True(test.Assets.Inventories.Backpack.TryAddItem(machete, 1));
        // The same gate is asked again without reloading Town, so it must look at the backpack on
        // each call and not remember its first refusal.
        gate.Switch();
        test.Step(2);
        Assert.Equal("Brackwell", test.Scene.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_jungle_path_wears_its_marker_only_once_the_jungle_is_unlocked(bool unlocked)
    {
        using var test = new SceneTestHost(withArt: true);
        if (unlocked)
        {
            var jungle = test.Assets.Content.Set.Get<Expedition>("malo_jungle");
            test.Assets.State.Data.Expeditions.UnlockedExpeditions[jungle.Id] = new ExpeditionDto { Id = jungle.Id };
            // The unlock has to be in the state and on disk before Town loads, since the marker is
            // checked straight after the load.
            test.Assets.State.Save();
        }
        test.Load("Town");

        var gate = test.Find<BrackwellMapSceneSwitcher>("JunglePath");
        Assert.Equal(unlocked, gate.BubbleSprite!.SceneObject.ActiveSelf);
        Assert.Equal(unlocked, gate.IconSprite!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Taps_on_a_switcher_are_ignored_behind_a_screen_and_for_a_moment_after_it_closes()
    {
        using var test = new SceneTestHost();
        test.Load("Home");
        LookAt(test, "ToPier");
        var shell = test.Scene.FindWithTag(GameUI.Tag)!.GetComponent<GameUI>()!;

        // The screen stays open for half a second, 30 frames, before the first tap, so that tap
        // meets a settled screen.
        shell.OpenJournal();
        test.Seconds(0.5f);
        test.Tap("ToPier");
        Assert.Equal("Home", test.Scene.Name);

        shell.OpenGameHUD();
        test.Step();
        // This tap comes one frame after the screen has closed and must still be swallowed. A tap
        // that closes a screen could otherwise also hit the switcher behind it.
        test.Tap("ToPier");
        Assert.Equal("Home", test.Scene.Name);

        // Another 18 frames, on top of those the ignored tap used up, are enough for switchers to
        // answer again.
        test.Seconds(0.3f);
        test.Tap("ToPier");
        Assert.Equal("Pier", test.Scene.Name);
    }

    [Fact]
    public void Over_a_switcher_the_pointer_becomes_the_pointing_hand_and_off_it_the_arrow_again()
    {
        using var test = new SceneTestHost(withArt: true);
        test.Assets.AccountFlags.SetOnboardingFinished();
        test.Load("Home");
        LookAt(test, "ToPier");
        var input = test.Host.RequireSystem<InputSystem>();
        var cursor = (RecordingCursorDisplay)input.Cursor;
        Assert.True(input.TryResolveTarget("ToPier", out var over));

        test.Host.ScriptedInput()!.MoveMouse(over);
        test.Step(2);
        Assert.Equal(SystemCursorAdapter.PointerTexture, cursor.Sprite?.Name);

        // The offset moves the pointer well away from the switcher; a null sprite then stands for
        // the ordinary arrow.
        test.Host.ScriptedInput()!.MoveMouse(over + new Vector2(0f, -400f));
        test.Step(2);
        Assert.Null(cursor.Sprite);
    }

    [Fact]
    public void The_world_map_closes_back_to_the_village_scene_the_player_sailed_from()
    {
        using var test = new SceneTestHost();
        test.Load("Pier");
        LookAt(test, "Dock");

        test.Tap("Dock");
        Assert.Equal("WorldMap", test.Scene.Name);
        test.Tap(GameUI.CloseButtonName);

        // The map must lead back to the scene it was opened from, which is Pier here, and not to a
        // fixed one.
        Assert.Equal("Pier", test.Scene.Name);
    }
}
