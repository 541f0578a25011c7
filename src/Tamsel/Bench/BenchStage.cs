using Tamsel.Engine;
using Tamsel.Engine.Diagnostics;

namespace Tamsel.Bench;

/// <summary>Where a camera pan of the bench goes: world x from one end to the other and back.</summary>
internal readonly record struct BenchPan(float FromX, float ToX);

/// <summary>
/// What an <see cref="EngineBench"/> section measures: its title and place in the report, and how the
/// scene is brought up in a fresh host (reporting any figures of its own on the way). Answers the
/// camera's pan, or null for a still camera.
/// </summary>
internal sealed record BenchStage(string Title, int Order, Func<BenchContext, GameHost, Action, BenchPan?> SetUp);
