using System.Collections;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.Text;
using Tamsel.Presentation;

namespace Tamsel.Gameplay.Dialogue;

/// <summary>
/// Short looping lines in a bubble over a world object, without opening a screen. Cycles through
/// <see cref="Lines"/>, pauses <see cref="LoopDelaySeconds"/> between cycles (0: straight on, the last
/// line staying up; negative: once only). A tap skips to the next line. Quiet while the player is away.
/// </summary>
public sealed class SpeechBubble : Component, IPointerClickHandler
{
    private SequenceHandle? activeLoop;
    private int activeLine = -1;

    public IWorldInputGate? GameUI { get; set; }

    /// <summary>Whether the player is away on an expedition; the bubble stays quiet then.</summary>
    public Func<bool>? IsExpeditionActive { get; set; }

    public float LoopDelaySeconds { get; set; } = 1f;

    /// <summary>Wait before the first cycle; negative for none.</summary>
    public float StartDelaySeconds { get; set; }

    public List<Line> Lines { get; set; } = new();

    /// <summary>The bubble's picture, found among the children at creation unless set.</summary>
    public Renderer? BubbleRenderer { get; set; }

    /// <summary>The bubble's text, found among the children at creation unless set.</summary>
    public TextRenderer? Mesh { get; set; }

    /// <summary>The index of the line up, or -1 between cycles.</summary>
    public int ActiveLine => activeLine;

    public bool IsShowing => BubbleRenderer?.Enabled == true;

    public void Show(Line line)
    {
        if (BubbleRenderer != null)
            BubbleRenderer.Enabled = true;
        if (Mesh != null)
        {
            Mesh.Enabled = true;
            Mesh.Text = line.Content;
        }
    }

    public void Hide()
    {
        if (BubbleRenderer != null)
            BubbleRenderer.Enabled = false;
        if (Mesh != null)
            Mesh.Text = "";
    }

    public void StartLoop() => activeLoop = StartSequence(Cycle());

    public void OnPointerClick(PointerEventData eventData)
    {
        if (GameUI?.IsUIOpen == true || activeLoop == null)
            return;
        // The index is kept, so the new cycle carries on with the line after this one.
        StopSequence(activeLoop);
        StartLoop();
    }

    protected override void OnCreated()
    {
        Mesh ??= SceneObject.GetComponentInChildren<TextRenderer>(includeInactive: true);
        BubbleRenderer ??= FindBubbleRenderer();
        GameUI ??= WorldInputGateLookup.Find(SceneObject.Scene);
    }

    protected override void OnStarted()
    {
        Hide();
        if (IsExpeditionActive?.Invoke() == true || Lines.Count == 0)
            return;
        if (StartDelaySeconds < 0f)
            StartLoop();
        else
            Schedule(StartLoop, StartDelaySeconds);
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            activeLine++;
            while (activeLine < Lines.Count)
            {
                var line = Lines[activeLine];
                if (line.DelaySeconds > 0f)
                {
                    Hide();
                    yield return Wait.Seconds(line.DelaySeconds);
                }
                Show(line);
                if (line.DurationSeconds > 0f)
                    yield return Wait.Seconds(line.DurationSeconds);
                else
                    yield return Wait.NextFrame;
                activeLine++;
            }
            activeLine = -1;
            if (LoopDelaySeconds == 0f)
                continue;
            Hide();
            if (LoopDelaySeconds < 0f)
            {
                activeLoop = null;
                yield break;
            }
            yield return Wait.Seconds(LoopDelaySeconds);
        }
    }

    private Renderer? FindBubbleRenderer()
    {
        var found = new List<Renderer>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return found.FirstOrDefault(r => r is not TextRenderer);
    }
}
