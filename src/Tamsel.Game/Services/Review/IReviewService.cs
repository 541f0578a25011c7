namespace Tamsel.Services.Review;

/// <summary>
/// Asks the player for a review. The service decides whether anything is shown; the game learns only
/// whether a step failed. Answers arrive on the main thread, possibly frames later.
/// </summary>
public interface IReviewService
{
    /// <summary>Prepares a review flow: the information, or null and the error's name.</summary>
    void RequestReviewFlow(Action<ReviewInfo?, string?> answered);

    /// <summary>Runs the flow prepared by <see cref="RequestReviewFlow"/>; the callback gets an error's name, or null.</summary>
    void LaunchReviewFlow(ReviewInfo info, Action<string?> finished);
}
