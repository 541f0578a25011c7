using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Puppets;

/// <summary>
/// A character or prop rig, as read from its file in <c>assets/puppets/</c>: bones in a hierarchy,
/// slots in draw order, skins, animations and mix durations. Shared by every puppet made from it and
/// never changed after loading (except the sprites resolved once from the atlases).
/// </summary>
public sealed class PuppetRig
{
    public const string DefaultSkinName = "default";

    private readonly Dictionary<string, PuppetBoneData> bonesByName;
    private readonly Dictionary<string, PuppetSlotData> slotsByName;
    private readonly Dictionary<string, PuppetSkin> skins;
    private readonly Dictionary<string, PuppetAnimation> animations;
    private readonly Dictionary<(string From, string To), float> mixes;

    public PuppetRig(string name, IReadOnlyList<PuppetBoneData> bones, IReadOnlyList<PuppetSlotData> slots,
        IEnumerable<PuppetSkin> skins, IEnumerable<PuppetAnimation> animations,
        IReadOnlyDictionary<(string From, string To), float>? mixes = null, float defaultMix = 0f)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        DefaultMix = defaultMix;
        bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        this.skins = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        var animationList = animations.ToList();
        this.animations = animationList.ToDictionary(a => a.Name, StringComparer.Ordinal);
        AnimationNames = animationList.Select(a => a.Name).ToArray();
        this.mixes = mixes == null ? new() : new Dictionary<(string, string), float>(mixes);
        DefaultSkin = this.skins.GetValueOrDefault(DefaultSkinName);
    }

    public string Name { get; }

    /// <summary>Parents before children.</summary>
    public IReadOnlyList<PuppetBoneData> Bones { get; }

    /// <summary>In draw order, back to front.</summary>
    public IReadOnlyList<PuppetSlotData> Slots { get; }

    /// <summary>The skin called "default", which every other skin falls back on; null when the rig has none.</summary>
    public PuppetSkin? DefaultSkin { get; }

    public IEnumerable<PuppetSkin> Skins => skins.Values;

    /// <summary>In the order the file lists them.</summary>
    public IReadOnlyList<string> AnimationNames { get; }

    public int AnimationCount => animations.Count;

    /// <summary>Cross-fade seconds between two animations with no mix of their own.</summary>
    public float DefaultMix { get; }

    public PuppetBoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    public PuppetSlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    public PuppetSkin? FindSkin(string name) => skins.GetValueOrDefault(name);

    public PuppetAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);

    /// <summary>The cross-fade from one animation to the next: the rig's own pair, else <see cref="DefaultMix"/>.</summary>
    public float GetMix(PuppetAnimation? from, PuppetAnimation to) =>
        from != null && mixes.TryGetValue((from.Name, to.Name), out var seconds) ? seconds : DefaultMix;

    /// <summary>Points every attachment at its sprite in <paramref name="sprites"/>; answers the names no atlas has.</summary>
    public IReadOnlyList<string> ResolveSprites(SpriteLibrary sprites)
    {
        var missing = new List<string>();
        foreach (var skin in skins.Values)
        {
            foreach (var attachment in skin.Attachments)
            {
                if (sprites.TryGetSprite(attachment.SpriteName, out var sprite))
                    attachment.Sprite = sprite;
                else
                    missing.Add(attachment.SpriteName);
            }
        }
        if (missing.Count > 0)
            Log.Warning($"[PuppetRig] {Name}: no atlas has {string.Join(", ", missing.Distinct())}.");
        return missing;
    }

    public override string ToString() => Name;
}
