using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Input;

/// <summary>One finger this frame. Positions are reference-canvas pixels (1920x1080, y down).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
