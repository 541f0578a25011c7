using Tamsel.Content.Characters;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Text;
using Tamsel.Events.Records;

namespace Tamsel.Presentation.SceneSwitching;

/// <summary>
/// The overgrown path to Brackwell: it lets the player through only with a machete in the backpack.
/// Without one Tamsel says why (through the dialogue channel when Tamsel's character and line are
/// wired, otherwise as a short line over the path), and the player stays.
/// </summary>
public sealed class BrackwellMapSceneSwitcher : SceneSwitcher
{
    /// <summary>Whether the backpack holds an item (the backpack state's look-up).</summary>
    public Func<Item, bool>? BackpackHolds { get; set; }

    public Item? Machete { get; set; }

    /// <summary>Whether an expedition is unlocked (the expeditions state's look-up).</summary>
    public Func<Expedition, bool>? IsExpeditionUnlocked { get; set; }

    public Expedition? MaloJungle { get; set; }

    public NpcEvent? BeginNpcDialogueEvent { get; set; }

    public NPC? TamselNPC { get; set; }

    public DialogueObject? TamselNoMacheteDialogue { get; set; }

    /// <summary>Markers shown over the path once the jungle is unlocked.</summary>
    public Renderer? BubbleSprite { get; set; }

    public Renderer? IconSprite { get; set; }

    /// <summary>Shown when no dialogue can tell the player why the path is closed.</summary>
    public TextRenderer? RefusalLine { get; set; }

    public float RefusalLineSeconds { get; set; } = 3f;

    /// <summary>How often the path refused the player in this visit.</summary>
    public int Refusals { get; private set; }

    protected override void StartInternal()
    {
        var unlocked = MaloJungle != null && IsExpeditionUnlocked?.Invoke(MaloJungle) == true;
        if (BubbleSprite != null)
            BubbleSprite.SceneObject.SetActive(unlocked);
        if (IconSprite != null)
            IconSprite.SceneObject.SetActive(unlocked);
        RefusalLine?.SceneObject.SetActive(false);
    }

    public override bool CanSwitch()
    {
        if (Machete != null && BackpackHolds?.Invoke(Machete) == true)
            return true;
        Refusals++;
        if (TamselNPC != null && TamselNoMacheteDialogue != null && BeginNpcDialogueEvent != null)
        {
            TamselNPC.DefaultDialogue = TamselNoMacheteDialogue;
            BeginNpcDialogueEvent.Raise(new NpcEventDto { NPC = TamselNPC });
        }
        else if (RefusalLine != null)
        {
            RefusalLine.SceneObject.SetActive(true);
            Schedule(() => RefusalLine.SceneObject.SetActive(false), RefusalLineSeconds);
        }
        return false;
    }
}
