using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Engine;

namespace Tamsel.Gameplay.Inventory.World;

/// <summary>A scene action that gives a fixed number of shells.</summary>
public sealed class GrantGold : Component
{
    public int GrantAmount { get; set; } = 1;

    public Currency ShellsCurrency { get; set; } = null!;

    public void Grant() => ShellsCurrency.TryGrant(new GrantDto(GrantAmount, GrantableSource.Default));
}
