namespace Tamsel.Testing;

/// <summary>A step of a <see cref="SceneHarness"/> that could not be done or whose check did not hold.</summary>
/// <remarks>The message names the step, what was seen instead, and the steps done before it.</remarks>
public sealed class HarnessStepFailure(string message, Exception? inner = null) : Exception(message, inner);
