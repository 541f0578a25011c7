using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Tips;

/// <summary>
/// The tips screen between the menu and the game: a tip typed letter by letter over a slowly
/// scrolling pattern, then a breathing start button. The scene moves on when the button is clicked
/// or when the pattern has scrolled as far below its centre line as it began above it: to the active
/// expedition's scene while one is under way, else home.
/// </summary>
public sealed class TipsUI : Component, IUpdatable
{
    public const string TextName = "Text";
    public const string StartButtonName = "StartButton";
    public const string BreathButtonClassName = "breathButton";
    public const string DocumentPath = "Tips/Tips.ui.xml";

    private readonly UIDocument document;
    private Vector3 patternStart;
    private Button startButton = null!;
    private bool leaving;

    public TipsUI(UIDocument document) => this.document = document;

    public IExpeditionStatus? Expeditions { get; set; }

    public SceneReference HomeScene { get; set; } = GameScenes.Home;

    /// <summary>The background that scrolls; the scene moves on when it has gone all the way.</summary>
    public SceneObject? BgPattern { get; set; }

    /// <summary>World units per second.</summary>
    public float PatternMoveSpeed { get; set; } = 1f;

    public IReadOnlyList<string> Tips { get; set; } = TipTexts.All;

    public float PauseDelaySeconds { get; set; } = 0.25f;

    public float DefaultDelaySeconds { get; set; } = 0.035f;

    /// <summary>The tip being typed, or null when there is none.</summary>
    public string? Tip { get; private set; }

    public Label Text { get; private set; } = null!;

    public Button StartButton => startButton;

    /// <summary>Builds the tips screen in <paramref name="scene"/>: the document and its controller on the object "TipsUI".</summary>
    public static TipsUI Install(Scene scene, GameAssets assets, SceneObject? bgPattern)
    {
        var tipsObject = scene.CreateObject("TipsUI");
        var document = tipsObject.AddComponent(new UIDocument(DocumentPath));
        ButtonSounds.For(assets).AttachTo(document.RootVisualElement);
        return tipsObject.AddComponent(new TipsUI(document) { Expeditions = assets.ExpeditionStatus, BgPattern = bgPattern });
    }

    /// <summary>Where the game goes on from here.</summary>
    public SceneReference NextScene =>
        Expeditions is { IsExpeditionActive: true, ActiveExpeditionScene: { } expeditionScene } ? expeditionScene : HomeScene;

    protected override void OnStarted()
    {
        var root = document.RootVisualElement;
        Text = ElementLookup.Require<Label>(root, TextName, nameof(TipsUI), SceneObject.Name);
        startButton = ElementLookup.Require<Button>(root, StartButtonName, nameof(TipsUI), SceneObject.Name);
        startButton.Hide();
        startButton.Clicked += LoadNextScene;
        startButton.RegisterCallback<TransitionEndEvent>(_ => startButton.ToggleInClassList(BreathButtonClassName));
        if (BgPattern != null)
            patternStart = BgPattern.Transform.Position;

        Text.Text = string.Empty;
        if (Tips.Count == 0)
        {
            Log.Warning("Tips list is empty or null.");
            return;
        }
        Tip = Tips[Host.Random.Range(0, Tips.Count)];
        StartSequence(TypeTip(Tip));
    }

    public void OnUpdate()
    {
        if (BgPattern == null || leaving)
            return;
        var position = BgPattern.Transform.Position;
        var target = new Vector3(patternStart.X, -patternStart.Y, patternStart.Z);
        var step = PatternMoveSpeed * Time.DeltaTime;
        var offset = target - position;
        position = offset.Length() <= step ? target : position + Vector3.Normalize(offset) * step;
        BgPattern.Transform.Position = position;
        if (position.Y <= -patternStart.Y)
            LoadNextScene();
    }

    private System.Collections.IEnumerator TypeTip(string tip)
    {
        yield return new Typewriter(DefaultDelaySeconds, PauseDelaySeconds).Type(Text, tip);
        startButton.Show();
        yield return new Engine.Sequences.WaitSeconds(0.1f);
        startButton.AddToClassList(BreathButtonClassName);
    }

    private void LoadNextScene()
    {
        if (leaving)
            return;
        var next = NextScene.Resolve(Host.Scenes);
        if (next == null)
        {
            Log.Warning($"[TipsUI] The scene {NextScene.SceneGuid} is not registered.");
            return;
        }
        leaving = true;
        Host.Scenes.LoadScene(next);
    }
}
