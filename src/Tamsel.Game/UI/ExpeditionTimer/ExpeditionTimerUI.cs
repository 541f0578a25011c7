using Microsoft.Xna.Framework;
using Tamsel.Engine.UI;
using Tamsel.UI.Shell;

namespace Tamsel.UI.ExpeditionTimer;

/// <summary>
/// The strip under the balances while Tamsel is away: the time left, written by the expedition
/// screen's countdown. The shell shows and hides it with the head-up display; it lets taps through.
/// </summary>
public sealed class ExpeditionTimerUI : UIScreen
{
    public const string TimerTextName = "TimerText";
    public const string WaitingText = "Catch waiting!";

    private Label timerText = null!;

    public ExpeditionTimerUI(UIDocument document)
        : base(document)
    {
    }

    public string Text => timerText.Text;

    /// <summary>Shows <paramref name="text"/>; the same string again changes nothing.</summary>
    public void SetText(string text)
    {
        if (!ReferenceEquals(timerText.Text, text))
            timerText.Text = text;
    }

    protected override void OnScreenCreated() => timerText = Q<Label>(TimerTextName);

    // The strip sits over the world: a press anywhere must never close anything.
    protected override void OnPressAnywhere(Vector2 position)
    {
    }
}
