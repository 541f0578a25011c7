namespace Tamsel.Engine.Puppets;

/// <summary>
/// A named set of attachments keyed by slot and attachment name. A puppet looks an attachment up in
/// its current skin first and then in the rig's "default" skin, so a skin only lists what it changes.
/// </summary>
public sealed class PuppetSkin
{
    private readonly Dictionary<(int Slot, string Name), PuppetAttachment> attachments = new();

    public PuppetSkin(string name) => Name = name;

    public string Name { get; }

    public int Count => attachments.Count;

    public void Add(int slotIndex, PuppetAttachment attachment)
    {
        if (!attachments.TryAdd((slotIndex, attachment.Name), attachment))
            throw new InvalidDataException($"[PuppetSkin] Skin {Name} has two attachments called {attachment.Name} in slot {slotIndex}.");
    }

    public PuppetAttachment? Find(int slotIndex, string attachmentName) =>
        attachments.TryGetValue((slotIndex, attachmentName), out var attachment) ? attachment : null;

    public IEnumerable<PuppetAttachment> Attachments => attachments.Values;
}
