using Tamsel.Content.Cursors;
using Tamsel.Engine;

namespace Tamsel.Presentation.Interaction;

/// <summary>The pointer looks, as the run's assets hold them under the name "CursorConfigs".</summary>
public static class CursorLookup
{
    public const string ResourceName = "CursorConfigs";

    /// <summary>The run's cursor configuration, or null when none was registered.</summary>
    public static CursorConfigs? Find(GameHost host) =>
        host.Assets.TryGet<CursorConfigs>(ResourceName, out var configs) ? configs : null;
}
