namespace Tamsel.Services.Review;

/// <summary>The in-game note that asks for a review on the desktop.</summary>
public interface IReviewNote
{
    void Show();
}
