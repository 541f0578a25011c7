using Tamsel.Engine.UI;

namespace Tamsel.UI.Shell;

/// <summary>
/// The stand-in for a screen that is not built yet: the shared placeholder document with the
/// screen's title, closed by its "CloseButton" or a press outside its "Panel" like every screen.
/// </summary>
public sealed class PlaceholderScreen : UIScreen
{
    public const string TitleName = "Title";

    private readonly string title;

    public PlaceholderScreen(UIDocument document, string title)
        : base(document) => this.title = title;

    protected override void OnScreenCreated() => Q<Label>(TitleName).Text = title;
}
