using Tamsel.Engine.UI;

namespace Tamsel.UI.ShopSeller;

/// <summary>
/// The quantity picker of the shop details: down, up and max buttons around the picked quantity. Up
/// and max go only as far as the screen's rule allows; the screen hears every change.
/// </summary>
public sealed class QuantityPicker
{
    private readonly Func<bool> canIncrement;
    private readonly Action onQuantityChanged;
    private readonly Button upButton;
    private readonly Button downButton;
    private readonly Label quantity;

    public QuantityPicker(VisualElement root, Func<bool> canIncrement, Action onQuantityChanged)
    {
        this.canIncrement = canIncrement;
        this.onQuantityChanged = onQuantityChanged;
        upButton = root.Q<Button>("UpButton")!;
        downButton = root.Q<Button>("DownButton")!;
        quantity = root.Q<Label>("Quantity")!;
        upButton.Clicked += IncrementAmount;
        downButton.Clicked += DecrementAmount;
        root.Q<Button>("MaxButton")!.Clicked += SetMaxQuantity;
    }

    public int ItemQuantity { get; private set; } = 1;

    public void ResetQuantity() => Set(1);

    public void IncrementAmount()
    {
        if (canIncrement())
            Set(ItemQuantity + 1);
    }

    public void DecrementAmount()
    {
        if (ItemQuantity > 1)
            Set(ItemQuantity - 1);
    }

    public void SetMaxQuantity()
    {
        var q = ItemQuantity;
        while (canIncrement())
        {
            ItemQuantity++;
            // A rule that never says no must not hang the game.
            if (ItemQuantity - q > 9999)
                break;
        }
        Set(ItemQuantity);
    }

    public void EnableUpButton(bool enabled) => upButton.SetEnabled(enabled);

    public void EnableDownButton(bool enabled) => downButton.SetEnabled(enabled);

    private void Set(int value)
    {
        ItemQuantity = value;
        quantity.Text = value.ToString();
        EnableDownButton(value > 1);
        EnableUpButton(canIncrement());
        onQuantityChanged();
    }
}
