using Tamsel.Engine.Graphics;
using Tamsel.Engine.Puppets;

namespace Tamsel.Composition;

/// <summary>
/// Reads every puppet rig on a worker once the first scene is up, so the village scene opened after the
/// main menu finds Tamsel's and the villagers' rigs ready. A rig that cannot be read is left for the
/// scene that asks for it, which reports it as it always would.
/// </summary>
public static class PuppetPreload
{
    public static void Begin(SpriteLibrary sprites)
    {
        var rigs = PuppetRigLibrary.For(sprites);
        Task.Run(() =>
        {
            foreach (var name in rigs.Names())
            {
                try
                {
                    rigs.TryGet(name, out _);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
                {
                }
            }
        });
    }
}
