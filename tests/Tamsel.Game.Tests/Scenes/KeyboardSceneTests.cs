using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.Scenes.Support;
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

    [Fact]
    public void On_the_world_map_Tab_reaches_its_close_button_beside_the_HUD_and_Escape_sails_back()
    {
        using var test = new SceneTestHost();
        test.Load("Pier");
        var camera = test.Scene.FindWithTag(Camera2D.MainCameraTag)!.Transform;
        camera.Position = new Vector3(test.Scene.Find("Dock")!.Transform.Position.X, camera.Position.Y, camera.Position.Z);
        test.Step();
        test.Tap("Dock");
        Assert.Equal("WorldMap", test.Scene.Name);
        test.Seconds(0.3f);

        var order = new List<VisualElement>();
        UIHostSystem.Ensure(test.Host).Panel.Focus.CollectOrder(order);
        Assert.Contains(order, e => e.Name == GameUI.CloseButtonName);
        Assert.Contains(order, e => e.Name == GameUI.SettingsName);

        Press(test, Keys.Escape);
        test.Step(3);
        Assert.Equal("Pier", test.Scene.Name);
    }

    [Fact]
    public void In_a_village_D_and_A_pan_the_camera_and_over_a_screen_they_leave_it_alone()
    {
        using var test = new SceneTestHost();
        test.Load("Town");
        test.Assets.AccountFlags.SetOnboardingFinished();
        var camera = test.Scene.FindWithTag(Camera2D.MainCameraTag)!.Transform;
        var input = test.Host.ScriptedInput()!;
        var start = camera.Position.X;

        input.SetKey(Keys.D, true);
        test.Seconds(0.5f);
        input.SetKey(Keys.D, false);
        test.Seconds(1f);
        Assert.True(camera.Position.X > start + 3f, $"D moved the camera from {start} to {camera.Position.X}");
        var right = camera.Position.X;

        test.Scene.FindComponent<GameUI>()!.OpenJournal();
        test.Seconds(0.3f);
        input.SetKey(Keys.A, true);
        test.Seconds(0.5f);
        input.SetKey(Keys.A, false);
        Assert.Equal(right, camera.Position.X);
    }
}
