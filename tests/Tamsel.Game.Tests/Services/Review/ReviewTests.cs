/*
 * Drives a review request from the event on the player assets to the note, taps the note's link,
 * and then raises the request again. Results are read from IsShown and from the log, where the
 * opened address and the second request's refusal both appear.
 */
using Tamsel.Game.Tests.UI.Purchases;
using Tamsel.Services.Review;
using Tamsel.UI.Common;

namespace Tamsel.Game.Tests.Services.Review;

public class ReviewTests
{
    [Fact]
    public void A_review_request_shows_the_studio_note_once_and_its_button_opens_the_studio_page()
    {
        using var game = new PremiumFixture();
        var note = game.Host.Scenes.ActiveScene!.FindComponent<ReviewNote>()!;
        game.Assets.Player.RequestIAReview.Raise();
        game.Host.Step(PremiumFixture.Frame);

        Assert.True(note.IsShown);
        game.Tap(ReviewNote.StudioLinkButtonName);
        Assert.False(note.IsShown);
        Assert.True(game.Log.Contains("[PlatformServices] Open URL: " + StudioLinks.Studio));

        // Asked once is enough: later moments only log.
        game.Assets.Player.RequestIAReview.Raise();
        Assert.False(note.IsShown);
        Assert.True(game.Log.Contains("[IARManager] Requesting review failed. Error:" + InGameReviewService.AlreadyAskedError));
    }
}
