using Tamsel.Content.Cursors;
using Tamsel.Content.Economy;
using Tamsel.Engine.Platform;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Content.Loading;
using Tamsel.Services.Analytics;
using Tamsel.State;

namespace Tamsel.Composition;

/// <summary>The player-wide states, the shared channels and the services every scene uses.</summary>
public sealed partial class GameAssets
{
    public const string ShellsKey = "shells";
    public const string PebblesKey = "pebbles";

    /// <summary>The holder of the save tree; the first state of every scene's load.</summary>
    public GameState State { get; private set; } = null!;

    public AccountFlagsState AccountFlags { get; private set; } = null!;

    public SessionState Session { get; private set; } = null!;

    /// <summary>The last village scene visited.</summary>
    public SceneState SceneState { get; private set; } = null!;

    public PlayerState Player { get; private set; } = null!;

    public CurrenciesState Currencies { get; private set; } = null!;

    public Currency Shells { get; private set; } = null!;

    public Currency Pebbles { get; private set; } = null!;

    /// <summary>Raised after the saved data were deleted.</summary>
    public GameEvent DataDeleted { get; private set; } = null!;

    /// <summary>The day/night notifier's two channels; the village dressing listens to them.</summary>
    public GameEvent DayTimeStarted { get; private set; } = null!;

    public GameEvent NightTimeStarted { get; private set; } = null!;

    /// <summary>Every sound effect of the game goes through this channel to the persistent sound player.</summary>
    public SoundEvent SoundEvent { get; private set; } = null!;

    /// <summary>Raised by tappable world objects with the object tapped.</summary>
    public GameObjectEvent GameObjectClicked { get; private set; } = null!;

    /// <summary>Asks the shell to open a conversation with a character.</summary>
    public NpcEvent BeginNpcDialogue { get; private set; } = null!;

    /// <summary>Raised by the currency manager after a balance changed, with the balance before the change.</summary>
    public CurrencyEvent ShellsChanged { get; private set; } = null!;

    public CurrencyEvent PebblesChanged { get; private set; } = null!;

    /// <summary>The two pointer looks; also in the registry as "CursorConfigs" for components that look it up by name.</summary>
    public CursorConfigs Cursors { get; private set; } = null!;

    public IAnalyticsService Analytics { get; private set; } = null!;

    /// <summary>The key-value settings kept outside the save (the two volumes).</summary>
    public ISettingsStore Settings => Platform.Settings;

    /// <summary>
    /// The channel of type <typeparamref name="T"/> called <paramref name="name"/>: the one content
    /// names, or a new one the first time code asks for it. Content and code share one registry entry.
    /// </summary>
    public T Channel<T>(string name) where T : class =>
        Registry.Get(ContentSet.ChannelPrefix + name, () => (T)Activator.CreateInstance(typeof(T), name)!);

    [AssetInstaller(Order = -1000)]
    private void InstallCore()
    {
        DataDeleted = Channel<GameEvent>("DataDeleted");
        DayTimeStarted = Channel<GameEvent>("DayTimeStarted");
        NightTimeStarted = Channel<GameEvent>("NightTimeStarted");
        SoundEvent = Channel<SoundEvent>("Sound");
        GameObjectClicked = Channel<GameObjectEvent>("GameObjectClicked");
        BeginNpcDialogue = Channel<NpcEvent>("BeginNpcDialogue");
        ShellsChanged = Channel<CurrencyEvent>("ShellsChanged");
        PebblesChanged = Channel<CurrencyEvent>("PebblesChanged");
        Analytics = AnalyticsServiceProvider.Get(Host);

        State = new GameState(Platform, DataDeleted);
        AccountFlags = new AccountFlagsState(State);
        Session = new SessionState(State);
        SceneState = new SceneState(State, GameScenes.Home);
        Player = new PlayerState(State, AccountFlags, Content.Levels, Analytics);
        Shells = Content.Set.Get<Currency>(ShellsKey);
        Pebbles = Content.Set.Get<Currency>(PebblesKey);
        Currencies = new CurrenciesState(State, Shells, Pebbles);
        // Content that gives experience or upgrades reaches the player through these.
        Content.Set.Wire(State);
        Content.Set.Wire(Player);
        foreach (var state in new BaseState[] { State, AccountFlags, Session, SceneState, Player, Currencies })
            AddState(state);

        Cursors = Registry.Get("CursorConfigs", () => new CursorConfigs
        {
            Default = new CursorConfig { Texture = SystemCursorAdapter.ArrowTexture },
            Pointer = new CursorConfig { Texture = SystemCursorAdapter.PointerTexture, Hotspot = new System.Numerics.Vector2(18f, 4f) },
        });
    }
}
