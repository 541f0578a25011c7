using System.Globalization;
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Engine;
using Tamsel.Engine.Puppets;
using Tamsel.Events.Records;
using Tamsel.State;

namespace Tamsel.Gameplay.Onboarding;

/// <summary>
/// The intro comic: how Tamsel came to the coast, told in panels that appear one per tap. The panels
/// are the comic puppet's animations "1", "2" and on; after the last one the start button shows and
/// the player may scroll back up through the story.
/// </summary>
public sealed class IntroComic : Component
{
    public const float StartButtonDelaySeconds = 2f;

    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    public IntroComicCamera MainCamera { get; set; } = null!;

    public PuppetAnimator Comic { get; set; } = null!;

    /// <summary>World y of the top of the first panel and the height of each panel with its gap.</summary>
    public float ComicTop { get; set; }

    public float PanelStep { get; set; } = 7.6f;

    public int CurrentAnimation { get; private set; } = 1;

    public int TotalAnimationsCount { get; private set; }

    public SceneObject StartButton { get; set; } = null!;

    public SceneReference NextScene { get; set; } = null!;

    public SoundEvent? SoundEvent { get; set; }

    public Sound? ClickSound { get; set; }

    protected override void OnStarted()
    {
        TotalAnimationsCount = Comic.Rig.AnimationCount;
        StartButton.SetActive(false);
        Comic.SetAnimation(0, "1", true);
        Comic.UpdateNow();
    }

    /// <summary>A tap on the comic shows the next panel; taps after the last do nothing.</summary>
    public void OnTap()
    {
        if (CurrentAnimation >= TotalAnimationsCount)
            return;
        PlayClick();
        CurrentAnimation++;
        Comic.SetAnimation(0, CurrentAnimation.ToString(CultureInfo.InvariantCulture), true);
        Comic.UpdateNow();
        if (CurrentAnimation == TotalAnimationsCount)
        {
            Schedule(() =>
            {
                MainCamera.AllowVerticalPanning = true;
                StartButton.SetActive(true);
            }, StartButtonDelaySeconds);
            var button = StartButton.Transform.Position;
            MainCamera.StartSequence(MainCamera.MoveCamera(new Vector3(button.X, button.Y - 0.6f, 0f)));
        }
        else
            MainCamera.StartSequence(MainCamera.MoveCamera(new Vector3(Transform.Position.X, ComicTop - CurrentAnimation * PanelStep, 0f)));
    }

    public void OnClickStartButton()
    {
        PlayClick();
        AccountFlagsState.SetSeenIntroComic();
        if (NextScene.Resolve(Host.Scenes) is { } next)
            Host.Scenes.LoadScene(next);
    }

    private void PlayClick()
    {
        if (ClickSound != null)
            SoundEvent?.Raise(new SoundEventDto { Sound = ClickSound });
    }
}
