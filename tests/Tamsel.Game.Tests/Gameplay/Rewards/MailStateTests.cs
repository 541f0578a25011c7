/*
 * Exercises unread mail and the post box alert that depends on it, with a fresh host for every
 * test. CountingListener turns the sent event into a counter, and Away stands in for the
 * expedition state with a fixed answer.
 */
using Tamsel.Events;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Rewards.Mail;

namespace Tamsel.Game.Tests.Gameplay.Rewards;

public class MailStateTests
{
    [Fact]
    public void A_letter_sent_twice_waits_once_and_letters_open_in_the_order_they_came_even_after_one_was_read()
    {
        using var host = new StateTestHost();
        var mail = new MailState(host.Game);
        var sent = 0;
        mail.LetterSentEvent.Register(new CountingListener(() => sent++));

        mail.SendNewLetter("a");
        mail.SendNewLetter("a");
        mail.SendNewLetter("b");
        // The event is raised for the repeated letter too: three sends, yet two letters wait.
        Assert.Equal(3, sent);
        Assert.Equal(new[] { "a", "b" }, mail.GetUnreadLettersIds());

        mail.ReadLetter("a");
        mail.SendNewLetter("c");
        // Once read, "a" may wait again, and it joins behind "c" instead of taking back its
        // earlier place.
        mail.SendNewLetter("a");
        Assert.Equal(new[] { "b", "c", "a" }, mail.GetUnreadLettersIds());
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_post_box_alert_shows_only_with_unread_mail_while_Tamsel_is_home(bool unread, bool away, bool alert)
    {
        using var host = new StateTestHost();
        var mail = new MailState(host.Game);
        if (unread)
            mail.SendNewLetter("a");
        var postBox = new PostBox { MailState = mail, ExpeditionsState = new Away(away) };

        // CanReadMail is checked after this update, which weighs the unread letters against the
        // expedition answer.
        postBox.UpdatePostBox();

        Assert.Equal(alert, postBox.CanReadMail);
    }

    private sealed class Away(bool away) : IExpeditionActivity
    {
        public bool IsExpeditionActive() => away;
    }

    private sealed class CountingListener : GameEventListener
    {
        public CountingListener(Action onRaised) => Response.Add(onRaised);
    }
}
