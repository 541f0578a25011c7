/*
 * Finds the note's container and its two buttons in a UI document at creation and starts hidden;
 * the review service then shows the container, and either button hides it again.
 */
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;
using Tamsel.UI.Common;

namespace Tamsel.Services.Review;

/// <summary>The note that asks for a review: a few kind words, a link to the studio's page, and a close button.</summary>
public sealed class ReviewNote : Component, IReviewNote
{
    public const string DocumentPath = "ReviewNote/ReviewNote.ui.xml";
    public const string ContainerName = "Container";
    public const string StudioLinkButtonName = "StudioLinkButton";
    public const string CloseButtonName = "CloseButton";

    private readonly UIDocument document;
    /// <summary>
    /// Null until OnCreated has run, so IsShown, Show and Hide must not be used before that.
    /// </summary>
    private VisualElement container = null!;

    public ReviewNote(UIDocument document) => this.document = document;

    public bool IsShown => container.IsDisplayed();

    public void Show() => container.Show();

    public void Hide() => container.Hide();

    protected override void OnCreated()
    {
        var root = document.RootVisualElement;
        container = ElementLookup.Require(root, ContainerName, nameof(ReviewNote), DocumentPath);
        ElementLookup.Require<Button>(root, StudioLinkButtonName, nameof(ReviewNote), DocumentPath).Clicked += () =>
        {
            Host.Platform.OpenUrl(StudioLinks.Studio);
            Hide();
        };
        ElementLookup.Require<Button>(root, CloseButtonName, nameof(ReviewNote), DocumentPath).Clicked += Hide;
        // The note stays hidden until InGameReviewService.LaunchReviewFlow calls Show, which it
        // does after saving that the note was shown.
        Hide();
    }
}
