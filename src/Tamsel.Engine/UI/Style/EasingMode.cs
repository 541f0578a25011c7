namespace Tamsel.Engine.UI;

/// <summary>The timing curves a transition can follow (the CSS keywords of the same names).</summary>
public enum EasingMode : byte
{
    Ease,
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    EaseInSine,
    EaseOutSine,
    EaseInOutSine,
    EaseOutBack,
    EaseOutBounce,
}
