/*
 * Follows letters from being sent to being read, using the mailbox in the Home scene. One helper
 * loads the scene with a known set of unread letters, and the other shows the mailbox and waits
 * for the letter screen. The tests then compare the screen with the list of unread ids, which
 * shows when a letter counts as read: on sight without an attachment, or on claiming with one.
 */
using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Events.Records;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Gameplay.Rewards.Mail;
using Tamsel.Lib.UI;
using Tamsel.UI.Mail;

namespace Tamsel.Game.Tests.UI.Mail;

public class MailUITests
{
    /// <summary>
    /// The unread list is cleared after the scene has loaded and before the letters are sent, so it
    /// holds just the given letters, in the given order. With no keys the mailbox starts empty.
    /// </summary>
    private static SceneTestHost AtHome(params string[] letterKeys)
    {
        var test = new SceneTestHost();
        test.Load("Home");
        // The week's quest letter of the first start is not what these tests are about.
        test.Assets.State.Data.MailState.UnreadLettersIds.Clear();
        foreach (var key in letterKeys)
            test.Assets.LetterSend.Raise(new LetterEventDto { Letter = test.Assets.Content.Set.Get<Letter>(key) });
        test.Seconds(0.3f);
        return test;
    }

    private static MailUI OpenMailbox(SceneTestHost test)
    {
        test.Find<PostBox>("Mailbox").Show();
        // The letter screen opens some time after the mailbox is shown, so two seconds pass before
        // it is looked up.
        test.Seconds(2f);
        var screen = test.Scene.FindComponent<MailUI>()!;
        Assert.True(screen.IsShown, "the letter screen follows the post's arrival");
        return screen;
    }

    [Fact]
    public void A_letter_without_an_attachment_is_read_on_sight_and_the_next_one_waits_its_turn()
    {
        using var test = AtHome("weekly_quests_letter", "worms_for_the_pond_reward_letter");
        var mail = test.Assets.Mail;

        var screen = OpenMailbox(test);

        Assert.Equal("weekly_quests_letter", screen.Letter!.Key);
        Assert.False(screen.Root.Q("ClaimButton")!.IsDisplayed());
        // Opening the first letter took its id off the unread list, and the second letter's id
        // stays there.
        Assert.Equal([test.Assets.Content.Set.Get<Letter>("worms_for_the_pond_reward_letter").Id], mail.GetUnreadLettersIds());
    }

    [Fact]
    public void With_the_backpack_full_a_claimed_item_goes_to_the_post_box_and_the_letter_is_read()
    {
        using var test = AtHome("explain_expeditions_letter");
        var backpack = test.Assets.Inventories.Backpack;
        // Lowering the capacity to the current load leaves no free slot whatever the backpack
        // already holds. The check below confirms that the rod does not fit, since otherwise the
        // claim would not reach the post box.
        backpack.GetInventoryLocation().TotalSlots = backpack.TotalLoad;
        var rod = test.Assets.Content.Set.Get<Item>("fishing_rod");
        Assert.False(backpack.CanAddItem(rod, 1));

        var screen = OpenMailbox(test);
        Assert.True(screen.Root.Q("ReceivedItem")!.IsDisplayed());
        // Showing a letter with an attachment does not mark it read; its id stays on the list
        // until the claim.
        Assert.Single(test.Assets.Mail.GetUnreadLettersIds());
        test.Tap("ClaimButton");

        Assert.Equal(1, test.Assets.Inventories.PostBox.GetQuantity(rod.Id));
        Assert.Equal(0, backpack.GetQuantity(rod.Id));
        Assert.Empty(test.Assets.Mail.GetUnreadLettersIds());
        Assert.True(screen.Root.Q("ItemContainer")!.IsDisplayed());
    }

    [Fact]
    public void While_Tamsel_is_away_the_mailbox_shows_no_alert_and_a_tap_opens_nothing()
    {
        using var test = AtHome();
        var pond = test.Assets.Content.Set.Get<Tamsel.Content.Expeditions.Expedition>("morning_pond");
        test.Assets.Expeditions.AddNewExpedition(pond);
        test.Assets.Expeditions.TrySetActiveExpedition(pond);
        // The letter is sent once the expedition is active, so there is unread mail and the
        // expedition is what holds it back.
        test.Assets.LetterSend.Raise(new LetterEventDto { Letter = test.Assets.Content.Set.Get<Letter>("weekly_quests_letter") });

        var postBox = test.Find<PostBox>("Mailbox");
        Assert.False(postBox.CanReadMail);
        postBox.Show();
        test.Seconds(2f);

        Assert.False(test.Scene.FindComponent<MailUI>()!.IsShown);
        // The tap did not use up the letter, which still waits to be read.
        Assert.Single(test.Assets.Mail.GetUnreadLettersIds());
    }
}
