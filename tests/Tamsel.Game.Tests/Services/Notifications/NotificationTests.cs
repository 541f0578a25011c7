/*
 * Covers three layers of notifications: the command lines built for desktop timers, the ids
 * derived from titles, and the manager that passes events to a service. The id ties them together,
 * because replacing and cancelling both find the pending notification through it. No real process
 * is started, as a recorder takes the place of the program runner.
 */
using Tamsel.Events.Records;
using Tamsel.Services.Notifications;

namespace Tamsel.Game.Tests.Services.Notifications;

public class NotificationTests
{
    private sealed class Recorder
    {
        public List<(string Program, string[] Arguments)> Runs { get; } = new();

        public int ExitCode { get; set; }

        public int Run(string program, IReadOnlyList<string> arguments)
        {
            // Copies the arguments, so a list the caller changes later cannot alter what was
            // recorded. Run then reports ExitCode, which is zero unless a test sets it.
            Runs.Add((program, arguments.ToArray()));
            return ExitCode;
        }
    }

    [Fact]
    public void A_desktop_notification_is_a_user_timer_whose_title_and_text_are_single_arguments()
    {
        var recorder = new Recorder();
        var service = new DesktopNotificationService("/bin/systemd-run", "/bin/systemctl", "/bin/notify-send", recorder.Run);
        // Title and text hold shell syntax, and the text starts like an option. Both must arrive
        // unchanged as whole arguments, and the "--" before them ends option parsing, so "--help"
        // is read as text.
        const string title = "Back! $(rm -rf ~); echo \"hi\"";
        var id = NotificationIds.ForTitle(title);

        service.Schedule(id, title, "--help `whoami`", 605);

        var (program, arguments) = recorder.Runs.Last();
        Assert.Equal("/bin/systemd-run", program);
        Assert.Contains("--on-active=605s", arguments);
        Assert.Contains("--unit=" + DesktopNotificationService.UnitName(id), arguments);
        Assert.Equal(new[] { "/bin/notify-send", "--app-name=Shoalkin", "--", title, "--help `whoami`" }, arguments[^5..]);
        // A pending one of the same id is withdrawn first, so the new one replaces it.
        Assert.Equal(new[] { "--user", "--quiet", "stop", DesktopNotificationService.UnitName(id) + ".timer" }, recorder.Runs[0].Arguments);
    }

    [Fact]
    public void Ids_come_from_the_title_alone_and_stay_the_same_across_runs()
    {
        Assert.Equal(NotificationIds.ForTitle("Tamsel is back!"), NotificationIds.ForTitle("Tamsel is back!"));
        Assert.NotEqual(NotificationIds.ForTitle("Tamsel is back!"), NotificationIds.ForTitle("Tamsel is back?"));
        // FNV-1a of the UTF-16 bytes of "a": fixed forever, unlike string.GetHashCode.
        Assert.Equal(unchecked((int)0x2B24D044u), NotificationIds.ForTitle("a"));
    }

    [Fact]
    public void Sending_twice_with_one_title_leaves_one_pending_and_cancelling_removes_it()
    {
        var service = new LoggedNotificationService();
        using var scope = new Tamsel.Testing.TestScope();
        var scene = scope.Run(s => s.CreateObject("Notifications").AddComponent(new NotificationsManager { Service = service }));
        var manager = scene.Scenes.ActiveScene!.FindComponent<NotificationsManager>()!;
        var first = new NotificationEventDto { Title = "Tamsel is back!", Text = "Come and look.", FireTimeInSeconds = 605 };

        manager.SendNotification(first);
        manager.SendNotification(new NotificationEventDto { Title = "Tamsel is back!", Text = "Come and look.", FireTimeInSeconds = 300 });
        Assert.Equal(300, Assert.Single(service.Pending).Value.FireInSeconds);

        // Cancels with the first event although the second one, with 300 seconds, is pending: the
        // title alone decides the match, not the time.
        manager.CancelNotification(first);
        Assert.Empty(service.Pending);
    }
}
