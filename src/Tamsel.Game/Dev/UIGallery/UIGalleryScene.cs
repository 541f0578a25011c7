using Tamsel.Engine;
using Tamsel.Engine.UI;

namespace Tamsel.Dev.UIGallery;

/// <summary>
/// A scene that shows the UI toolkit: every element kind, the style features, transition loops, a list
/// of 1,000 rows and a progress bar, in the game's panels and buttons (<c>--scene UIGallery</c>).
/// </summary>
public sealed class UIGalleryScene : SceneDefinition
{
    public const string DocumentPath = "Dev/UIGallery.ui.xml";
    public const int RowCount = 1000;

    private static readonly string[] icons =
    {
        "ui/hud/backpack", "ui/hud/journal", "ui/hud/map", "ui/hud/gift", "ui/hud/mail", "ui/hud/shop", "ui/hud/quests", "ui/hud/timer",
    };

    private static readonly string[] places = { "the pier", "the beach", "the reef", "the cove", "the harbour", "the lagoon" };

    public override Guid Guid { get; } = new("b1c7e2d4-5a3f-4e86-9d20-7f41c3a8e915");

    public override string Path => "Dev/UIGallery";

    public override void Build(Scene scene)
    {
        var catches = new List<GalleryCatch>(RowCount);
        for (var i = 0; i < RowCount; i++)
        {
            catches.Add(new GalleryCatch(
                $"Catch #{i + 1}",
                $"Found at {places[i % places.Length]}, {2 + i % 9} shells",
                icons[i % icons.Length],
                claimable: i % 3 == 0));
        }
        var gallery = scene.CreateObject("UIGallery");
        var document = gallery.AddComponent(new UIDocument(DocumentPath));
        gallery.AddComponent(new UIGalleryController(document, catches));
    }
}
