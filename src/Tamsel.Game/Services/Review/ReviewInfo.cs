namespace Tamsel.Services.Review;

/// <summary>What the review service hands back for one review flow; launched once, then dropped.</summary>
public sealed class ReviewInfo
{
}
