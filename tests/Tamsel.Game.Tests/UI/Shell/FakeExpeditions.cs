using Tamsel.State;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Shell;

/// <summary>An expedition as the shell sees it, set by the test.</summary>
internal sealed class FakeExpeditions : IExpeditionStatus
{
    public bool IsExpeditionActive { get; set; }

    public SceneReference? ActiveExpeditionScene { get; set; }

    public bool ExpeditionNeedsCompletion { get; set; }

    public int Completions { get; private set; }

    public int Trips { get; private set; }

    public void CompleteExpedition() => Completions++;

    public void GoToExpeditionScene() => Trips++;
}
