/*
 * Drives the gallery scene through SceneHarness, with taps, presses and wheel turns, and reads the
 * answers back from its labels and rows. Each test opens the scene in its own scope, then chains
 * steps that run in order, so an assertion sees the state left by the steps before it. The list
 * tests look at the ListView directly as well, for its scroll offset and the GalleryCatch behind a
 * row.
 */
using Microsoft.Xna.Framework;
using Tamsel.Dev.UIGallery;
using Tamsel.Engine.UI;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Dev.UIGallery;

/// <summary>The gallery screen as a player uses it, in named steps on the harness.</summary>
public class UIGalleryTests
{
    /// <summary>
    /// Turns a scroll offset into a row number, so it has to equal the height of a row in the
    /// gallery's list.
    /// </summary>
    private const float RowHeight = 120f;

    [Fact]
    public void Buttons_answer_taps_and_presses_but_a_disabled_one_does_not()
    {
        using var scope = new TestScope();
        using var gallery = new SceneHarness(scope);

        // The label is read again after the tap on the disabled button: still "Tapped coral" means
        // that tap changed nothing.
        gallery.Open(new UIGalleryScene())
            .AssertText("ClickCount", "Tap a button")
            .Tap("CoralButton")
            .AssertText("ClickCount", "Tapped coral")
            .AssertEnabled("DisabledButton", enabled: false)
            .Tap("DisabledButton")
            .AssertText("ClickCount", "Tapped coral")
            .Step("press the hold button", () =>
            {
                // The pointer is moved first so that the press lands on the button. The button is
                // not released, because "Holding" is expected while it is down.
                gallery.Input.MoveMouse(gallery.Element("HoldButton").WorldBound.Center);
                gallery.Input.SetButton(Engine.Input.MouseButton.Left, true);
            })
            .Frames(2)
            .AssertText("ClickCount", "Holding");
    }

    [Fact]
    public void A_claimed_row_swaps_its_button_for_a_tick_and_a_tapped_row_is_selected()
    {
        using var scope = new TestScope();
        using var gallery = new SceneHarness(scope);
        gallery.Open(new UIGalleryScene());
        var list = gallery.Element<ListView>(UIGalleryController.ListName);
        // Searches anew at each call, so the checks after the tap read the element that carries
        // Catch #1 at that moment, not one kept from before.
        VisualElement FirstRow() => list.Query<VisualElement>().First(r => r.UserData is GalleryCatch { Name: "Catch #1" });

        gallery.Tap("ClaimButton")
            .AssertValue("Catch #1 claimed", () => ((GalleryCatch)FirstRow().UserData!).Claimed, true)
            .Assert("the first row shows its tick and no claim button", () =>
                FirstRow().Q("Claimed")!.Computed.Display == DisplayStyle.Flex && FirstRow().Q("ClaimButton")!.Computed.Display == DisplayStyle.None)
            .Tap("IconFrame")
            .AssertText("Selected", "Selected: Catch #1");
    }

    [Fact]
    public void The_wheel_scrolls_the_thousand_rows_and_a_tap_selects_the_row_under_the_pointer()
    {
        using var scope = new TestScope();
        using var gallery = new SceneHarness(scope);
        gallery.Open(new UIGalleryScene());
        var list = gallery.Element<ListView>(UIGalleryController.ListName);

        gallery.Scroll(UIGalleryController.ListName, -30)
            .Frames(1)
            .Assert("the list moved down", () => list.ScrollView.ScrollOffset.Y > RowHeight * 10);

        // The row under a point near the list's top is the one the offset scrolled there.
        var top = list.WorldBound;
        // The tap lands 30 pixels below the list's top, and names count from 1. With an offset of
        // 1500, (1500 + 30) / 120 is 12.75, cut to 12, so Catch #13 is expected.
        var expected = (int)((list.ScrollView.ScrollOffset.Y + 30f) / RowHeight) + 1;
        gallery.TapAt(top.X + 60f, top.Y + 30f)
            .AssertText("Selected", $"Selected: Catch #{expected}");
    }
}
