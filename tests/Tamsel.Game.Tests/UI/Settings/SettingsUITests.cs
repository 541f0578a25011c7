/*
 * Checks that the volume sliders reach both the stored settings and the audio mixer, and that
 * restarting the game has to be confirmed. Each test starts a fresh ShellFixture. The volume tests
 * work on the sliders without opening the screen, while the others open it and wait 0.25 s first,
 * because a screen ignores presses just after it opens.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Audio;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.UI.Shell;
using Tamsel.Lib.UI;
using Tamsel.UI.Settings;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Settings;

public class SettingsUITests
{
    /// <summary>
    /// The assert on the result makes a parameter unknown to the mixer fail here, rather than pass
    /// on whatever the out argument holds.
    /// </summary>
    private static float Decibels(ShellFixture game, string parameter)
    {
        Assert.True(game.Host.RequireSystem<AudioSystem>().Mixer.GetFloat(parameter, out var decibels));
        return decibels;
    }

    [Fact]
    public void With_nothing_stored_both_sliders_start_at_one_half_and_the_mixer_at_20_ln_one_half()
    {
        using var game = new ShellFixture();
        var root = game.Root(ShellDocuments.SettingsUI);

        Assert.Equal(0.5f, root.Q<Slider>(SettingsUI.MusicSliderName)!.Value);
        Assert.Equal(0.5f, root.Q<Slider>(SettingsUI.SFXSliderName)!.Value);
        // 20 × ln 0.5 = −13.86. The usual base 10 formula would give −6.02, so the tolerance of
        // 0.01 tells the two apart.
        Assert.Equal(-13.86f, Decibels(game, AudioMixer.MusicVolumeParameter), 0.01f);
        Assert.Equal(-13.86f, Decibels(game, AudioMixer.SfxVolumeParameter), 0.01f);
    }

    /// <summary>
    /// The decibels are 20 × ln value: ln 1 = 0 gives 0, ln 0.25 = −1.386 gives −27.73, and ln 0.1
    /// = −2.303 gives −46.05.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.25f, -27.73f)]
    [InlineData(0.1f, -46.05f)]
    public void Moving_a_slider_stores_the_value_outside_the_save_and_sets_the_mixer_by_the_natural_logarithm(float value, float decibels)
    {
        using var game = new ShellFixture();
        var root = game.Root(ShellDocuments.SettingsUI);

        root.Q<Slider>(SettingsUI.SFXSliderName)!.Value = value;
        root.Q<Slider>(SettingsUI.MusicSliderName)!.Value = value;

        // The keys are spelled out, so renaming one, which would lose a player's stored volume,
        // fails here.
        Assert.Equal(value, game.Host.Platform.Settings.GetFloat("SFXVolume"));
        Assert.Equal(value, game.Host.Platform.Settings.GetFloat("MusicVolume"));
        Assert.Equal(decibels, Decibels(game, AudioMixer.SfxVolumeParameter), 0.01f);
        Assert.Equal(decibels, Decibels(game, AudioMixer.MusicVolumeParameter), 0.01f);
    }

    [Fact]
    public void A_press_outside_closes_the_settings_but_while_the_confirmation_shows_it_only_hides_the_confirmation()
    {
        using var game = new ShellFixture();
        var settings = game.Shell.Screen<SettingsUI>()!;
        var corner = new Vector2(30f, 30f);
        game.Shell.OpenSettings();
        game.Advance(0.25f);

        game.Tap(SettingsUI.RestartButtonName);
        Assert.True(settings.IsConfirmationShown);
        // The same press means two things: the first only takes away the confirmation, and the
        // next one closes the screen.
        game.TapAt(corner);
        Assert.False(settings.IsConfirmationShown);
        Assert.True(game.IsShown(ShellDocuments.SettingsUI));

        game.TapAt(corner);
        Assert.False(game.IsShown(ShellDocuments.SettingsUI));
        Assert.True(game.IsShown(ShellDocuments.GameHUDUI));
    }

    [Fact]
    public void Confirming_deletes_the_progress_and_goes_to_the_main_menu()
    {
        using var game = new ShellFixture();
        // Gives the restart something to delete, as the check below looks for an empty currency
        // table.
        game.Assets.State.Data.CurrenciesState.Currencies[game.Assets.Shells.Id] = 250;
        game.Shell.OpenSettings();
        game.Advance(0.25f);

        game.Tap(SettingsUI.RestartButtonName);
        game.Tap(SettingsUI.YesButtonName);

        Assert.Empty(game.Assets.State.Data.CurrenciesState.Currencies);
        Assert.Equal("Scenes/MainMenu", game.Host.Scenes.ActiveScene!.Path);
    }
}
