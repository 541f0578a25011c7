/*
 * Records each lifecycle callback as "label.event" in a list passed in from outside. Probes given
 * the same list write into one journal, so its order shows the order of callbacks across
 * components, with the label telling them apart.
 */
namespace Tamsel.Engine.Tests.Support;

/// <summary>A component that writes what happens to it into a shared journal.</summary>
public class Probe(List<string> journal, string label) : Component, IUpdatable, ILateUpdatable
{
    public void OnUpdate() => journal.Add($"{label}.update");

    public void OnLateUpdate() => journal.Add($"{label}.late");

    protected override void OnCreated() => journal.Add($"{label}.created");

    protected override void OnEnabled() => journal.Add($"{label}.enabled");

    protected override void OnStarted() => journal.Add($"{label}.started");

    protected override void OnDisabled() => journal.Add($"{label}.disabled");

    protected override void OnDestroyed() => journal.Add($"{label}.destroyed");

    /// <summary>
    /// The flag is written as .NET formats a bool, so an entry reads "owner.focus:True" with a
    /// capital letter.
    /// </summary>
    protected internal override void OnFocusChanged(bool hasFocus) => journal.Add($"{label}.focus:{hasFocus}");

    protected internal override void OnPauseChanged(bool paused) => journal.Add($"{label}.pause:{paused}");

    protected internal override void OnQuit() => journal.Add($"{label}.quit");
}
