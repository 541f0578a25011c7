namespace Tamsel.Engine.UI;

/// <summary>
/// One entry of a <c>transition</c> declaration: which property eases (or all the animatable ones), over
/// how long, after what delay and along which curve.
/// </summary>
public readonly record struct TransitionTiming(TransitionProperty Property, float DurationSeconds, float DelaySeconds, EasingMode Easing);
