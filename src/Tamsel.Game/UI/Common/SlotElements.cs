using Tamsel.Engine.UI;
using Tamsel.Lib.UI;

namespace Tamsel.UI.Common;

/// <summary>
/// The elements of one grid slot and how a <see cref="SlotView"/> is drawn into them. The icon is a
/// button, with the standard button class only while it shows an item, so only then does it click.
/// </summary>
public sealed class SlotElements
{
    public const string IconName = "Icon";
    public const string QuantityName = "ItemQuantity";
    public const string DiscardButtonName = "DiscardButton";
    public const string MoveButtonName = "MoveButton";

    public SlotElements(VisualElement root)
    {
        Root = root;
        // A slot placed from a template is the template's container; the look belongs to its framed child.
        Frame = root.ClassListContains("slot") ? root : root.Q(className: "slot") ?? root;
        Icon = root.Q<Button>(IconName) ?? throw new InvalidOperationException($"[SlotElements] The slot {root.Name} has no {IconName}.");
        Quantity = root.Q<Label>(QuantityName);
        DiscardButton = root.Q<Button>(DiscardButtonName);
        MoveButton = root.Q<Button>(MoveButtonName);
    }

    public VisualElement Root { get; }

    /// <summary>The element that carries the slot's frame look ("filled", "locked").</summary>
    public VisualElement Frame { get; }

    public Button Icon { get; }

    public Label? Quantity { get; }

    public Button? DiscardButton { get; }

    public Button? MoveButton { get; }

    /// <summary>What the slot shows now.</summary>
    public SlotView View { get; private set; }

    public bool ShowsItem => View.Look == SlotLook.Item;

    public void Draw(SlotView view, string dotSprite, string lockSprite)
    {
        View = view;
        var sprite = view.Look switch
        {
            SlotLook.Item => view.Entry!.Item!.Icon,
            SlotLook.Free => dotSprite,
            SlotLook.Unknown or SlotLook.Locked => lockSprite,
            _ => "",
        };
        Icon.Style.BackgroundImage = sprite.Length == 0 ? BackgroundImage.None : BackgroundImage.FromName(sprite);
        Icon.EnableInClassList(Button.UssClassName, view.Look == SlotLook.Item);
        Icon.PickingMode = view.Look == SlotLook.Item ? PickingMode.Position : PickingMode.Ignore;
        Frame.EnableInClassList("filled", view.Look == SlotLook.Item);
        Frame.EnableInClassList("locked", view.Look is SlotLook.Locked or SlotLook.Unknown);
        Frame.Style.Opacity = view.Look == SlotLook.Blank ? 0f : 1f;
        if (Quantity != null)
            Quantity.Text = view.QuantityText;
        if (!ShowsItem)
        {
            DiscardButton?.Hide();
            MoveButton?.Hide();
        }
    }

    /// <summary>The discard button shows only on an item, and only in discard mode.</summary>
    public void ShowDiscard(bool discardMode) => DiscardButton?.SetDisplayed(discardMode && ShowsItem);

    public void ShowMove(bool moveMode) => MoveButton?.SetDisplayed(moveMode && ShowsItem);
}
