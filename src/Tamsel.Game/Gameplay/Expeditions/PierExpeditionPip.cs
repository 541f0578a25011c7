using Tamsel.Content.Items;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.State;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>
/// The pin of the pier's own fishing spot: shown only while no expedition is away, the pier's
/// expedition is unlocked and the backpack holds the rod. Before the onboarding is finished its first
/// touch goes to the pier's onboarding, which starts the expedition itself.
/// </summary>
public sealed class PierExpeditionPip : ExpeditionPip
{
    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    /// <summary>Whether the backpack holds at least one of an item.</summary>
    public Func<Item, bool> BackpackHolds { get; set; } = _ => false;

    public Item? Rod { get; set; }

    public ExpeditionsState ExpeditionsState { get; set; } = null!;

    /// <summary>Raised by a touch before the onboarding is finished.</summary>
    public GameEvent? PierExpeditionPipClicked { get; set; }

    protected override void OnStarted() => UpdatePip();

    public void OnExpeditionStarted(ExpeditionEventDto _) => UpdatePip();

    public void OnExpeditionEnded(ExpeditionEventDto _) => UpdatePip();

    public void UpdatePip()
    {
        var expedition = Expedition;
        var shown = expedition != null && !ExpeditionsState.IsExpeditionActive()
            && ExpeditionsState.IsExpeditionUnlocked(expedition.Id) && Rod != null && BackpackHolds(Rod);
        HidePip(!shown);
        if (!shown)
            return;
        SetPipUnlocked(true);
        ShowUnseenMark(!ExpeditionsState.HasSeenExpedition(expedition!.Id));
    }

    public override void OnTapped()
    {
        if (!Pip.ActiveInHierarchy || Expedition == null)
            return;
        if (AccountFlagsState.HasFinishedOnboarding())
        {
            base.OnTapped();
            return;
        }
        ExpeditionsState.SetExpeditionSeen(Expedition.Id);
        PierExpeditionPipClicked?.Raise();
    }
}
