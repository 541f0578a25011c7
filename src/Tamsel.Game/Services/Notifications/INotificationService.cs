namespace Tamsel.Services.Notifications;

/// <summary>
/// The device's local notifications: shown at their time whether or not the game is still running.
/// Scheduling an id again replaces the pending notification of that id.
/// </summary>
/// <remarks>Main thread only. Implementations never throw for a service that is missing; they log.</remarks>
public interface INotificationService
{
    /// <summary>Registers the channel the game's notifications go out on.</summary>
    void RegisterChannel(string id, string name, string description, int importance);

    /// <summary>Announces <paramref name="title"/> and <paramref name="text"/> <paramref name="fireInSeconds"/> seconds from now.</summary>
    void Schedule(int id, string title, string text, int fireInSeconds);

    NotificationStatus GetStatus(int id);

    void Cancel(int id);

    /// <summary>Withdraws whatever an earlier run left pending: the player came back first.</summary>
    void CancelAll();
}
