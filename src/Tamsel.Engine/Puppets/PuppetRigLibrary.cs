using System.Runtime.CompilerServices;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Puppets;

/// <summary>
/// The rigs of <c>assets/puppets/</c>, each read once on first use and pointed at the sprites of one
/// <see cref="SpriteLibrary"/>. Scenes share the library of their sprites through <see cref="For"/>.
/// </summary>
/// <remarks>Lookups are locked: hosts of tests running in parallel may share one sprite library and so one rig library.</remarks>
public sealed class PuppetRigLibrary
{
    private static readonly ConditionalWeakTable<SpriteLibrary, PuppetRigLibrary> shared = new();

    private readonly Dictionary<string, PuppetRig> rigs = new(StringComparer.Ordinal);
    private readonly string folder;
    private readonly SpriteLibrary? sprites;

    public PuppetRigLibrary(string folder, SpriteLibrary? sprites)
    {
        this.folder = folder;
        this.sprites = sprites;
    }

    /// <summary>The library over the game's <c>assets/puppets</c> folder for these sprites, made on first use.</summary>
    public static PuppetRigLibrary For(SpriteLibrary sprites) =>
        shared.GetValue(sprites, s => new PuppetRigLibrary(AssetPaths.Resolve("puppets"), s));

    /// <summary>
    /// The rig read from <c>NAME.json</c>; a missing file logs a warning and answers false. A malformed
    /// file throws, naming the file and the entry at fault.
    /// </summary>
    public bool TryGet(string name, out PuppetRig rig)
    {
        lock (rigs)
            return TryGetLocked(name, out rig);
    }

    private bool TryGetLocked(string name, out PuppetRig rig)
    {
        if (rigs.TryGetValue(name, out rig!))
            return true;
        var path = Path.Combine(folder, name + ".json");
        if (!File.Exists(path))
        {
            Log.Warning($"[PuppetRigLibrary] There is no rig {name} in {folder}.");
            return false;
        }
        rig = PuppetRigLoader.Load(path);
        if (sprites != null)
            rig.ResolveSprites(sprites);
        rigs[name] = rig;
        return true;
    }

    /// <summary>Names of every rig file in the folder.</summary>
    public IReadOnlyList<string> Names() =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToList()
            : Array.Empty<string>();
}
