namespace Tamsel.Engine.Diagnostics;

/// <summary>
/// One part of the <c>--bench</c> report. The bench runner finds every non-abstract class that
/// implements this and has a parameterless constructor, in every loaded Tamsel assembly, and runs
/// them in order of <see cref="Order"/>, then <see cref="Title"/>.
/// </summary>
/// <remarks>
/// A section prints plain lines through <see cref="BenchContext.WriteLine"/>, such as
/// "save p50 (ms): 1.23". It runs on the main thread; a thrown exception is reported as a failed
/// section and the run goes on with the next one.
/// </remarks>
public interface IBenchSection
{
    string Title { get; }

    /// <summary>Lower runs first; the engine's own sections use 0.</summary>
    int Order => 100;

    void Run(BenchContext context);
}
