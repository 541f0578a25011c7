using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;
using Tamsel.UI.Common;

namespace Tamsel.UI.Shell;

/// <summary>
/// The base of every screen: one document whose top element is "Container", usually with a "Panel"
/// and a "CloseButton". It holds the rules all screens share: a press outside "Panel" (and not on
/// the close button) closes the screen, the screen's own input is ignored for
/// <see cref="InputGuardSeconds"/> after it opens, countdown texts refresh once per second, and an
/// element is looked up with a message naming the document and the element when it is missing.
/// </summary>
/// <remarks>
/// Lifecycle: elements are looked up in <see cref="OnCreated"/>, then <see cref="OnScreenCreated"/>
/// runs for the subclass. The shell (<see cref="Shell"/>, null outside the game scenes) shows the
/// container and calls <see cref="NotifyShown"/>; on every screen change it calls
/// <see cref="OnShellHide"/> first. Main thread only.
/// </remarks>
public abstract class UIScreen : Component
{
    public const string ContainerName = "Container";
    public const string PanelName = "Panel";
    public const string CloseButtonName = "CloseButton";

    /// <summary>A hurried second tap right after a screen opens must not act on it.</summary>
    public const float InputGuardSeconds = 0.2f;

    private readonly List<Action> countdowns = new();
    private double shownAt = double.NegativeInfinity;

    protected UIScreen(UIDocument document) => Document = document;

    public UIDocument Document { get; }

    /// <summary>The shell that shows this screen; null in the scenes without one (main menu).</summary>
    public GameUI? Shell { get; set; }

    /// <summary>The document's name, used in lookup messages ("SettingsUI").</summary>
    public string DocumentName => SceneObject?.Name ?? Document.Source.Name;

    public VisualElement Root => Document.RootVisualElement;

    public VisualElement Container { get; private set; } = null!;

    /// <summary>The element a press must land in to keep the screen open; null when the document has none.</summary>
    public VisualElement? Panel { get; private set; }

    public Button? CloseButton { get; private set; }

    /// <summary>The shared colour for prices the player can pay and values in progress.</summary>
    public Color BlueColor => Shell?.BlueColor ?? ShellColors.Blue;

    /// <summary>The shared colour for done, claimed, enough.</summary>
    public Color GreenColor => Shell?.GreenColor ?? ShellColors.Green;

    /// <summary>The shared colour for what cannot be had now.</summary>
    public Color GreyColor => Shell?.GreyColor ?? ShellColors.Grey;

    /// <summary>Whether the screen's container is shown.</summary>
    public bool IsShown => Container.IsDisplayed();

    /// <summary>True for <see cref="InputGuardSeconds"/> after the screen was last shown.</summary>
    public bool IsInputGuarded => Host.Time.UnscaledTimeSinceStart - shownAt < InputGuardSeconds;

    /// <summary>The element named <paramref name="name"/>; a missing one fails naming the document and the element.</summary>
    public T Q<T>(string name) where T : VisualElement => ElementLookup.Require<T>(Root, name, GetType().Name, DocumentName);

    public VisualElement Q(string name) => Q<VisualElement>(name);

    /// <summary>The shell showed this screen: its input guard starts now and its countdowns read the time at once.</summary>
    public void NotifyShown()
    {
        shownAt = Host.Time.UnscaledTimeSinceStart;
        foreach (var countdown in countdowns)
            countdown();
    }

    /// <summary>An open operation of the shell is showing this screen (called just before and after the change).</summary>
    public virtual void OnShellRequest(ShellRequest request, bool afterChange)
    {
    }

    /// <summary>The shell is changing screens: hide inner pages and pop-ups so the next opening starts clean.</summary>
    public virtual void OnShellHide()
    {
    }

    protected sealed override void OnCreated()
    {
        Container = Q(ContainerName);
        Panel = Root.Q(PanelName);
        CloseButton = Root.Q<Button>(CloseButtonName);
        // Caught on the way down, so the test runs before any element of the screen handles the press.
        Root.RegisterCallback<PointerDownEvent>(OnRootPointerDown, TrickleDown.TrickleDown);
        OnScreenCreated();
    }

    /// <summary>The subclass looks up its elements and binds its buttons here.</summary>
    protected virtual void OnScreenCreated()
    {
    }

    /// <summary>
    /// A press landed anywhere on the shown screen (caught on its way down, after the input guard).
    /// By default a press outside <see cref="Panel"/> and outside the close button closes the screen.
    /// </summary>
    protected virtual void OnPressAnywhere(Vector2 position)
    {
        if (Panel == null || IsInside(Panel, position) || IsInside(CloseButton, position))
            return;
        Close();
    }

    /// <summary>
    /// Escape on a screen without a close button: what a press beside the panel would do (many
    /// screens close then; some, such as a conversation, stay).
    /// </summary>
    public void PressOutside()
    {
        if (IsShown && !IsInputGuarded)
            OnPressAnywhere(new Vector2(-1f, -1f));
    }

    /// <summary>Leaves the screen: back to the head-up display.</summary>
    public virtual void Close() => Shell?.OpenGameHUD();

    /// <summary>Whether <paramref name="position"/> (panel coordinates) lies inside <paramref name="element"/>'s box.</summary>
    protected static bool IsInside(VisualElement? element, Vector2 position) =>
        element != null && element.IsDisplayed() && element.WorldBound.Contains(position);

    /// <summary>
    /// The press-outside rule of a pop-up: while <paramref name="popUp"/> shows, a press outside its
    /// <paramref name="panel"/> and its <paramref name="close"/> button runs <paramref name="dismiss"/>.
    /// Answers whether the pop-up was showing, and so took the press.
    /// </summary>
    protected static bool DismissOnPressOutside(VisualElement popUp, VisualElement panel, VisualElement? close, Vector2 position, Action dismiss)
    {
        if (!popUp.IsDisplayed())
            return false;
        if (!IsInside(panel, position) && !IsInside(close, position))
            dismiss();
        return true;
    }

    /// <summary>Binds <paramref name="action"/> to the button's click, ignored while the input guard holds.</summary>
    protected void OnClick(Button button, Action action) => button.Clicked += () =>
    {
        if (!IsInputGuarded)
            action();
    };

    /// <summary>Calls <paramref name="refresh"/> now and once per second while the screen's object is active.</summary>
    protected void RefreshEverySecond(Action refresh) => ScheduleRepeating(refresh, 0f, 1f);

    /// <summary>
    /// Shows the time left in <paramref name="label"/>, refreshed once per second while the screen is
    /// shown and at once when it opens: the daily format ("05:04:03") or, with <paramref name="weekly"/>,
    /// the weekly one ("2d 05:04:03"). A hidden screen makes no new text.
    /// </summary>
    protected void ShowCountdown(Label label, Func<long> remainingSeconds, bool weekly = false)
    {
        void Show() => label.Text = weekly ? CountdownText.Weekly(remainingSeconds()) : CountdownText.Daily(remainingSeconds());
        countdowns.Add(Show);
        RefreshEverySecond(() =>
        {
            if (IsShown)
                Show();
        });
    }

    private void OnRootPointerDown(PointerDownEvent e)
    {
        if (IsShown && !IsInputGuarded)
            OnPressAnywhere(e.Position);
    }
}
