using Tamsel.Engine;

namespace Tamsel.Services.Review;

/// <summary>
/// Asks for a review when the game requests one (a level reached, enough species seen, quests done):
/// prepares the review flow, launches it, and only logs what goes wrong.
/// </summary>
public sealed class IARManager : Component
{
    public IReviewService ReviewManager { get; set; } = null!;

    /// <summary>The flow prepared for the launch; dropped once it ran.</summary>
    public ReviewInfo? ReviewInfo { get; private set; }

    public void OnReviewRequested() => ReviewManager.RequestReviewFlow((info, error) =>
    {
        if (error != null || info == null)
        {
            Log.Warning("[IARManager] Requesting review failed. Error:" + (error ?? "NoInfo"));
            return;
        }
        ReviewInfo = info;
        ReviewManager.LaunchReviewFlow(info, launchError =>
        {
            ReviewInfo = null;
            if (launchError != null)
                Log.Warning("[IARManager] Requesting review failed. Error:" + launchError);
        });
    });
}
