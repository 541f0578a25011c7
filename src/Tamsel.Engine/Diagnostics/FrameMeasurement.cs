namespace Tamsel.Engine.Diagnostics;

/// <summary>
/// Update and draw timings of a run of measured frames, with the managed bytes each allocated per
/// frame (drawing without what the bench's own empty frame costs).
/// </summary>
public sealed record FrameMeasurement(FrameTimer Update, FrameTimer Draw, double UpdateBytesPerFrame, double DrawBytesPerFrame);
