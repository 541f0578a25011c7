using Tamsel.Content.Expeditions;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Gameplay.FishCollection;
using Tamsel.Services.Notifications;

namespace Tamsel.Composition;

/// <summary>The expeditions and the fish journal: their states, their channels and the device's notifications.</summary>
public sealed partial class GameAssets
{
    /// <summary>Keys of the expeditions a new game starts with, in unlock order.</summary>
    public static readonly string[] InitialExpeditionKeys = { "pier_onboarding", "morning_pond" };

    public ExpeditionsState Expeditions { get; private set; } = null!;

    public FishCollectionState FishCollection { get; private set; } = null!;

    /// <summary>Every fish's caught channel (content names it "FishCaught").</summary>
    public FishEvent FishCaught { get; private set; } = null!;

    public ExpeditionEvent ExpeditionUnlocked { get; private set; } = null!;

    public ExpeditionEvent ExpeditionStarted { get; private set; } = null!;

    public ExpeditionEvent ExpeditionEnded { get; private set; } = null!;

    public NotificationEvent SendNotification { get; private set; } = null!;

    public NotificationEvent CancelNotification { get; private set; } = null!;

    /// <summary>Asks for the in-app review; the review prompt listens.</summary>
    public GameEvent RequestIAReview { get; private set; } = null!;

    public INotificationService Notifications { get; private set; } = null!;

    /// <summary>The expedition the map pin chose, kept across the scene change to the screen that shows it.</summary>
    public Expedition? SelectedExpedition { get; set; }

    [AssetInstaller(Order = 10)]
    private void InstallExpeditions()
    {
        FishCaught = Channel<FishEvent>("FishCaught");
        ExpeditionUnlocked = Channel<ExpeditionEvent>("ExpeditionUnlocked");
        ExpeditionStarted = Channel<ExpeditionEvent>("ExpeditionStarted");
        ExpeditionEnded = Channel<ExpeditionEvent>("ExpeditionEnded");
        SendNotification = Channel<NotificationEvent>("SendNotification");
        CancelNotification = Channel<NotificationEvent>("CancelNotification");
        RequestIAReview = Channel<GameEvent>("RequestIAReview");
        Notifications = NotificationServiceProvider.Get(Host);

        var initial = new List<Expedition>();
        foreach (var key in InitialExpeditionKeys)
        {
            if (Content.Set.TryGet<Expedition>(key, out var expedition))
                initial.Add(expedition);
        }
        Expeditions = new ExpeditionsState(State, Content.Expeditions, initial, Channel<GameEvent>("ExpeditionSeen"));
        FishCollection = new FishCollectionState(State, Content.Fish, Channel<GameEvent>("FishCollectionChanged"));
        AddState(Expeditions);
        AddState(FishCollection);
        IsExpeditionUnlocked = expedition => Expeditions.IsExpeditionUnlocked(expedition.Id);
        ExpeditionStatus = new ExpeditionShellAdapter(Host, Expeditions);
        ExpeditionActivity = Expeditions;
        ExpeditionMap = new ExpeditionMapQueries(Expeditions);
    }
}
