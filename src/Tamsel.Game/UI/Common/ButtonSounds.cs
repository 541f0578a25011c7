using Tamsel.Composition;
using Tamsel.Content.Audio;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;

namespace Tamsel.UI.Common;

/// <summary>
/// Gives a document's buttons their sounds by raising them on the sound channel: the click sound
/// when an element with the standard button class is clicked, the press sound when an element of
/// class "hold-button" is pressed (a held button acts on press, so it sounds on press).
/// </summary>
public sealed class ButtonSounds
{
    private readonly SoundEvent? channel;
    private readonly SoundEventDto? click;
    private readonly SoundEventDto? hold;

    public const string ClickSoundKey = "button_click_sound";
    public const string HoldSoundKey = "hold_button_press_sound";

    /// <summary>The game's button sounds, raised on the run's sound channel.</summary>
    public static ButtonSounds For(GameAssets assets) =>
        new(assets.SoundEvent, FindSound(assets, ClickSoundKey), FindSound(assets, HoldSoundKey));

    public ButtonSounds(SoundEvent? channel, Sound? clickSound, Sound? holdSound)
    {
        this.channel = channel;
        click = clickSound == null ? null : new SoundEventDto { Sound = clickSound };
        hold = holdSound == null ? null : new SoundEventDto { Sound = holdSound };
    }

    /// <summary>Attaches both sounds under <paramref name="root"/> (clicks and holds, any element kind); returns how many elements sound.</summary>
    public int AttachTo(VisualElement root) => AddOnClickSFX<VisualElement>(root) + AddPointerDownSFX<VisualElement>(root);

    /// <summary>
    /// Every <typeparamref name="T"/> under <paramref name="root"/> that carries the standard button
    /// class (every button does) and not "hold-button" raises the click sound when clicked.
    /// </summary>
    public int AddOnClickSFX<T>(VisualElement root) where T : VisualElement
    {
        var count = 0;
        foreach (var element in root.Query<T>(className: Button.UssClassName))
        {
            if (element.ClassListContains(Button.HoldButtonClassName))
                continue;
            element.RegisterCallback<ClickEvent>(_ => Raise(click));
            count++;
        }
        return count;
    }

    /// <summary>
    /// Every <typeparamref name="T"/> under <paramref name="root"/> of class "hold-button" raises the
    /// press sound when a press reaches it on its way down, so a hold sounds as it begins.
    /// </summary>
    public int AddPointerDownSFX<T>(VisualElement root) where T : VisualElement
    {
        var count = 0;
        foreach (var element in root.Query<T>(className: Button.HoldButtonClassName))
        {
            element.RegisterCallback<PointerDownEvent>(_ => Raise(hold), TrickleDown.TrickleDown);
            count++;
        }
        return count;
    }

    /// <summary>Attaches the sound that fits <paramref name="element"/>'s classes.</summary>
    public void Attach(VisualElement element)
    {
        if (element.ClassListContains(Button.HoldButtonClassName))
            element.RegisterCallback<PointerDownEvent>(_ => Raise(hold), TrickleDown.TrickleDown);
        else
            element.RegisterCallback<ClickEvent>(_ => Raise(click));
    }

    private static Sound? FindSound(GameAssets assets, string key) =>
        assets.Content.Set.TryGet<Sound>(key, out var sound) ? sound : null;

    private void Raise(SoundEventDto? sound)
    {
        if (sound != null)
            channel?.Raise(sound);
    }
}
