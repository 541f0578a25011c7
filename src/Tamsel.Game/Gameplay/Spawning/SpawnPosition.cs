using Microsoft.Xna.Framework;

namespace Tamsel.Gameplay.Spawning;

/// <summary>A slot handed out by a spawner: its id and where it lies.</summary>
public readonly record struct SpawnPosition(int PositionId, Vector3 Position);
