using Tamsel.UI.Shell;

namespace Tamsel.Composition;

public sealed partial class GameAssets
{
    /// <summary>
    /// The expeditions as the shell and the tips screen see them; null until the expedition feature's
    /// installer sets it (then the HUD shows the expedition corner and the tips lead to its scene).
    /// </summary>
    public IExpeditionStatus? ExpeditionStatus { get; set; }
}
