using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.Services.Review;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    /// <summary>Draws the review note over every screen of the shell.</summary>
    public const float ReviewNoteSortingOrder = 100f;

    public IARManager? IARManager { get; private set; }

    /// <summary>The review request of the scene: on the desktop, the studio's note, shown once.</summary>
    [RigInstaller(Order = 400)]
    private void InstallReview()
    {
        var assets = Assets;
        var noteObject = Scene.CreateObject("ReviewNote");
        var document = noteObject.AddComponent(new UIDocument(ReviewNote.DocumentPath, ReviewNoteSortingOrder));
        var note = noteObject.AddComponent(new ReviewNote(document));
        var root = Scene.CreateObject("IARManager");
        IARManager = root.AddComponent(new IARManager
        {
            ReviewManager = new InGameReviewService(assets.Settings) { Note = note },
        });
        root.Listen(assets.Channel<GameEvent>("RequestIAReview"), IARManager.OnReviewRequested);
    }
}
