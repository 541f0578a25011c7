using Tamsel.Gameplay.Expeditions;

namespace Tamsel.UI.Shell;

/// <summary>The expedition run waits on <see cref="IsUIOpen"/> and refreshes the expedition button through this.</summary>
public sealed partial class GameUI : IOpenScreens
{
}
