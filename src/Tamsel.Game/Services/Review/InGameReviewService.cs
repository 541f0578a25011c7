using Tamsel.Engine.Platform;

namespace Tamsel.Services.Review;

/// <summary>
/// The review of the desktop edition: an in-game note with a link to the studio's page, shown at most
/// once for this player on this machine (remembered in the settings, so a new game does not ask again).
/// </summary>
public sealed class InGameReviewService : IReviewService
{
    /// <summary>The settings key that remembers the note was shown.</summary>
    public const string ShownKey = "ReviewNoteShown";

    public const string AlreadyAskedError = "AlreadyAsked";
    public const string NoNoteError = "NoNote";

    private readonly ISettingsStore settings;

    public InGameReviewService(ISettingsStore settings) => this.settings = settings;

    public IReviewNote? Note { get; set; }

    public bool WasShown => settings.GetInt(ShownKey) == 1;

    public void RequestReviewFlow(Action<ReviewInfo?, string?> answered)
    {
        if (WasShown)
            answered(null, AlreadyAskedError);
        else if (Note == null)
            answered(null, NoNoteError);
        else
            answered(new ReviewInfo(), null);
    }

    public void LaunchReviewFlow(ReviewInfo info, Action<string?> finished)
    {
        if (WasShown || Note == null)
        {
            finished(WasShown ? AlreadyAskedError : NoNoteError);
            return;
        }
        settings.SetInt(ShownKey, 1);
        settings.Save();
        Note.Show();
        finished(null);
    }
}
