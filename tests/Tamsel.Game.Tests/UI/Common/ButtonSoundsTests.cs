/*
 * Checks which elements ButtonSounds gives a sound and whether it comes on press or on release.
 * Build parses a small document, lays it out in a panel, attaches the sounds and returns the list
 * that an Ear fills from the sound channel. The tests then send pointer events by position and
 * compare the keys heard.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.UI.Common;

namespace Tamsel.Game.Tests.UI.Common;

public class ButtonSoundsTests
{
    /// <summary>
    /// Puts the four 100 by 50 boxes side by side with gaps, so a pointer position hits one element
    /// at most.
    /// </summary>
    private const string Css = """
        .spot { position: absolute; top: 0px; width: 100px; height: 50px; }
        #Plain { left: 0px; } #Hold { left: 200px; } #Answer { left: 400px; } #Words { left: 600px; }
        """;

    private const string Markup = """
        <VisualElement name="Root">
          <Button name="Plain" class="spot" text="Plain"/>
          <Button name="Hold" class="spot hold-button" text="Hold"/>
          <Label name="Answer" class="spot button" text="An answer"/>
          <Label name="Words" class="spot" text="Just words"/>
        </VisualElement>
        """;

    /// <summary>
    /// Must agree with Css: each centre is the box's left plus 50, and 25 down, so Hold at left 200
    /// gives (250, 25). Move both together.
    /// </summary>
    private static readonly Dictionary<string, Vector2> centres = new()
    {
        ["Plain"] = new(50, 25), ["Hold"] = new(250, 25), ["Answer"] = new(450, 25), ["Words"] = new(650, 25),
    };

    /// <summary>
    /// The attach callback chooses what gets sounds and returns how many elements were hooked up,
    /// which comes back through attached.
    /// </summary>
    private static (UIPanel Panel, List<string> Heard) Build(Func<ButtonSounds, VisualElement, int> attach, out int attached)
    {
        var channel = new SoundEvent("sounds");
        var heard = new List<string>();
        // Registered before any press, so every sound raised on the channel lands in heard.
        channel.Register(new Ear(heard));
        var sounds = new ButtonSounds(channel, new Sound { Key = "click" }, new Sound { Key = "hold" });
        var panel = new UIPanel();
        panel.SetScreenSize(1920, 1080);
        var root = VisualTreeAsset.Parse($"<UI><Style><![CDATA[{Css}]]></Style>{Markup}</UI>", "sounds").Instantiate();
        panel.AddDocument(root, 0f);
        // Runs before any pointer event, since presses are aimed at laid-out positions.
        panel.Update(0f);
        attached = attach(sounds, root);
        return (panel, heard);
    }

    /// <summary>Writes down the key of every sound raised.</summary>
    private sealed class Ear(List<string> heard) : GenericGameEventListener<SoundEventDto>
    {
        public override void OnEventRaised(SoundEventDto record) => heard.Add(record.Sound.Key);
    }

    private static void Press(UIPanel panel, string name) => panel.PointerDown(1, centres[name]);

    private static void Release(UIPanel panel, string name) => panel.PointerUp(1, centres[name]);

    /// <summary>
    /// A hold button sounds on press and is silent on release; the other buttons do the reverse.
    /// </summary>
    [Theory]
    [InlineData("Plain", "", "click")]
    [InlineData("Hold", "hold", "")]
    [InlineData("Answer", "", "click")]
    [InlineData("Words", "", "")]
    public void Standard_buttons_sound_when_clicked_hold_buttons_as_the_press_begins_and_plain_labels_never(string element, string onPress, string onRelease)
    {
        var (panel, heard) = Build((s, root) => s.AttachTo(root), out var attached);
        // Plain, Hold and Answer count. Words is a label without the button class, so it is left
        // out.
        Assert.Equal(3, attached);

        Press(panel, element);
        Assert.Equal(onPress, string.Join(",", heard));
        // Emptied so that the release is judged without the sound of the press.
        heard.Clear();
        Release(panel, element);
        Assert.Equal(onRelease, string.Join(",", heard));
    }

    [Fact]
    public void Each_kind_can_be_given_its_sounds_alone()
    {
        var (panel, heard) = Build((s, root) => s.AddOnClickSFX<Label>(root), out var labels);
        // Two labels exist, but only Answer carries the button class.
        Assert.Equal(1, labels);

        foreach (var name in centres.Keys)
        {
            Press(panel, name);
            Release(panel, name);
        }
        // All four elements were pressed and released, so a single click shows that the Button
        // elements stayed silent.
        Assert.Equal(new[] { "click" }, heard);
    }
}
