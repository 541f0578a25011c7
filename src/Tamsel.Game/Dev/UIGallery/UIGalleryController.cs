/*
 * Runs a demonstration screen for the UI toolkit on top of one UI document. OnCreated looks up the
 * document's named elements once, keeps those needed later and attaches the handlers; from then on
 * the screen moves through OnUpdate and those callbacks. OnUpdate starts the three looping
 * transitions and steps the progress bar, while each transition's end event calls Loop, which
 * flips a class and so sets off the next transition. The list reads its rows from the catches
 * passed to the constructor, and claiming a row writes back into that same entry.
 */
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;

namespace Tamsel.Dev.UIGallery;

/// <summary>
/// Wires the gallery document: button taps, the slider, the progress bar, the slot grid, three
/// transition loops kept going by toggling a class at each transition's end, and the 1,000-row list.
/// </summary>
public sealed class UIGalleryController : Component, IUpdatable
{
    public const string CloseButtonName = "CloseButton";
    public const string ProgressBarName = "ProgressBar";
    public const string VolumeSliderName = "VolumeSlider";
    public const string ListName = "CatchList";
    public const string GlowName = "Glow";
    public const string PulseName = "Pulse";
    public const string TideName = "Tide";

    private const float ProgressStepSeconds = 0.25f;

    private readonly UIDocument document;
    private readonly List<GalleryCatch> catches;
    /// <summary>
    /// Indexed by the rounded percentage, hence 101 entries for 0 to 100 inclusive; made up front
    /// so that a progress step builds no string.
    /// </summary>
    private readonly string[] percentTexts = new string[101];
    private Label clickCount = null!;
    private Label loopCount = null!;
    private Label selected = null!;
    private Label progressText = null!;
    private Slider progress = null!;
    private ListView list = null!;
    private VisualElement glow = null!;
    private VisualElement pulse = null!;
    private VisualElement tide = null!;
    private int loops;
    private int frames;
    private float progressTimer;
    private bool loopsStarted;

    public UIGalleryController(UIDocument document, List<GalleryCatch> catches)
    {
        this.document = document;
        this.catches = catches;
        for (var i = 0; i <= 100; i++)
            percentTexts[i] = i + "%";
    }

    /// <summary>
    /// While true the progress bar fills and the loops keep going; when false the screen comes to rest
    /// after the running transitions end (the benchmark's static frames).
    /// </summary>
    public bool Animate { get; set; } = true;

    public ListView List => list;

    /// <summary>
    /// Counts the toggles of the glow element only, so one trip out and back adds two; the class
    /// added at the start is not counted.
    /// </summary>
    public int Loops => loops;

    /// <summary>
    /// The document must contain the names looked up here, with the matching element types, because
    /// the results are used without a null check.
    /// </summary>
    protected override void OnCreated()
    {
        var root = document.RootVisualElement;
        clickCount = root.Q<Label>("ClickCount")!;
        loopCount = root.Q<Label>("LoopCount")!;
        selected = root.Q<Label>("Selected")!;

        foreach (var button in root.Query<Button>())
        {
            // ClaimButton is left out below because BindRow gives it a handler of its own.
            if (button.Name == CloseButtonName)
                button.Clicked += () => Host.RequestQuit();
            else if (!string.IsNullOrEmpty(button.Name) && button.Name != "ClaimButton")
            {
                // Built once per button, outside the handler: "HoldButton" gives "Tapped hold".
                var text = "Tapped " + button.Name.Replace("Button", string.Empty).ToLowerInvariant();
                button.Clicked += () => clickCount.Text = text;
            }
        }
        var hold = root.Q<Button>("HoldButton")!;
        // HoldButton also got a click handler in the loop above, so a completed click replaces
        // "Holding" with "Tapped hold".
        hold.RegisterCallback<PointerDownEvent>(_ => clickCount.Text = "Holding");

        var volume = root.Q<Slider>(VolumeSliderName)!;
        var volumeText = root.Q<Label>("VolumeText")!;
        volume.RegisterCallback<ChangeEvent<float>>(e => volumeText.Text = "Slider: " + MathF.Round(e.NewValue));

        progress = root.Q<Slider>(ProgressBarName)!;
        progressText = new Label();
        progress.ConfigureDefaultProgressSlider(progressText);
        // Fills the label from the slider's starting value, as the first step in OnUpdate comes
        // only after a quarter of a second.
        ShowProgress();

        BuildSlots(root.Q("SlotGrid")!);

        glow = root.Q(GlowName)!;
        pulse = root.Q(PulseName)!;
        tide = root.Q(TideName)!;
        glow.RegisterCallback<TransitionEndEvent>(_ => Loop(glow, "spin"));
        pulse.RegisterCallback<TransitionEndEvent>(_ => Loop(pulse, "big"));
        tide.RegisterCallback<TransitionEndEvent>(_ => Loop(tide, "in"));

        list = root.Q<ListView>(ListName)!;
        list.BindItem = BindRow;
        list.ItemsSource = catches;
        list.SelectionChanged += OnSelectionChanged;
    }

    public void OnUpdate()
    {
        frames++;
        // The loops start once their elements have been styled (a class added before that has nothing to ease from).
        if (!loopsStarted && frames >= 2)
        {
            loopsStarted = true;
            glow.AddToClassList("spin");
            pulse.AddToClassList("big");
            tide.AddToClassList("in");
        }
        if (!Animate)
            return;
        // Unscaled time keeps the bar's pace independent of the game's time scale.
        progressTimer += Time.UnscaledDeltaTime;
        if (progressTimer < ProgressStepSeconds)
            return;
        // Time beyond the quarter second is dropped, so a slow frame moves the bar one step, never
        // several.
        progressTimer = 0f;
        // From 0, 25 steps of 4 reach 100 and the 26th returns to 0, so a round takes at least 6.5
        // seconds.
        progress.Value = progress.Value >= 100f ? 0f : progress.Value + 4f;
        ShowProgress();
    }

    /// <summary>
    /// The value must round to 0 to 100, or the lookup throws.
    /// </summary>
    private void ShowProgress() => progressText.Text = percentTexts[(int)MathF.Round(progress.Value)];

    private void Loop(VisualElement element, string className)
    {
        // Without a toggle no further transition begins, so the element rests in the state it has
        // reached.
        if (!Animate)
            return;
        element.ToggleInClassList(className);
        if (element == glow)
        {
            loops++;
            loopCount.Text = "loops: " + loops;
        }
    }

    /// <summary>
    /// Makes Slot1 to Slot9 filled with alternating icons, Slot10 to Slot20 numbered and Slot21 to
    /// Slot24 locked. The children ignore picking, so a tap lands on the slot itself.
    /// </summary>
    private static void BuildSlots(VisualElement grid)
    {
        for (var i = 0; i < 24; i++)
        {
            var slot = new VisualElement { Name = "Slot" + (i + 1) };
            slot.AddToClassList("slot");
            if (i < 9)
            {
                slot.AddToClassList("filled");
                slot.Add(new Image { SpriteName = i % 2 == 0 ? "ui/hud/backpack" : "ui/hud/gift", PickingMode = PickingMode.Ignore, Style = { Width = 80, Height = 80 } });
            }
            else if (i >= 20)
            {
                slot.AddToClassList("locked");
                slot.Add(new Image { SpriteName = "ui/icons/lock", PickingMode = PickingMode.Ignore, Style = { Width = 56, Height = 64 } });
            }
            else
            {
                var number = new Label((i + 1).ToString()) { PickingMode = PickingMode.Ignore };
                number.AddToClassList("slot-number");
                slot.Add(number);
            }
            grid.Add(slot);
        }
    }

    /// <summary>
    /// A row element can be bound again to another entry, so each bind sets all texts, the icon and
    /// both claim states afresh.
    /// </summary>
    private void BindRow(VisualElement row, int index)
    {
        var entry = catches[index];
        row.UserData = entry;
        row.Q<Label>("Name")!.Text = entry.Name;
        row.Q<Label>("Description")!.Text = entry.Description;
        row.Q<Image>("Icon")!.SpriteName = entry.IconName;
        var claim = row.Q<Button>("ClaimButton")!;
        // The button's UserData marks the row as wired; without this check each new bind would add
        // another handler.
        if (claim.UserData == null)
        {
            // One handler per row element, reading the entry the row shows now.
            claim.UserData = row;
            claim.Clicked += () =>
            {
                if (row.UserData is GalleryCatch shown)
                {
                    shown.Claimed = true;
                    // Binds the shown rows again, which swaps the claim button for the claimed
                    // mark.
                    list.RefreshItems();
                }
            };
        }
        claim.SetDisplayed(entry.Claimable && !entry.Claimed);
        row.Q("Claimed")!.SetDisplayed(entry.Claimed);
    }

    /// <summary>
    /// Shows the first catch among the selected items; an empty selection falls through to the
    /// prompt.
    /// </summary>
    private void OnSelectionChanged(IEnumerable<object?> items)
    {
        foreach (var item in items)
        {
            if (item is GalleryCatch entry)
            {
                selected.Text = "Selected: " + entry.Name;
                return;
            }
        }
        selected.Text = "Tap a row to select it";
    }
}
