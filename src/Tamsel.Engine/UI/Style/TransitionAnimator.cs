namespace Tamsel.Engine.UI;

/// <summary>
/// Eases animatable properties toward new computed values when the element's style asks for a
/// transition, stepped by the panel's frame time. When transitions finish, their element hears one
/// <see cref="TransitionEndEvent"/> naming them; a transition replaced midway ends silently. Elements
/// styled for the first time, and hidden ones (display none up the tree), take new values at once.
/// </summary>
internal sealed class TransitionAnimator
{
    private static readonly TransitionProperty[] animatable =
    {
        TransitionProperty.Opacity, TransitionProperty.Scale, TransitionProperty.Rotate, TransitionProperty.Translate,
        TransitionProperty.BackgroundColor, TransitionProperty.Color, TransitionProperty.BorderColor,
        TransitionProperty.BackgroundImageTint, TransitionProperty.TextOutlineColor,
    };

    /// <summary>What is left of a transition's time when the player asked for reduced motion.</summary>
    public const float ReducedMotionShare = 0.25f;

    private readonly List<Active> running = new();
    private readonly List<Ended> ended = new();
    private readonly UIPanel panel;

    public TransitionAnimator(UIPanel panel) => this.panel = panel;

    public int RunningCount => running.Count;

    /// <summary>Transition ends announced so far (for tests and diagnostics).</summary>
    public int EndEventCount { get; private set; }

    /// <summary>Called by the cascade after <paramref name="e"/> got new computed values.</summary>
    public void OnStyleComputed(VisualElement e, ComputedStyle previous, bool firstTime)
    {
        var style = e.Computed;
        var resolved = e.Resolved;
        var animate = !firstTime && IsDisplayed(e);
        for (var i = 0; i < animatable.Length; i++)
        {
            var property = animatable[i];
            var target = ResolvedStyle.TargetOf(style, property);
            if (!firstTime && target == ResolvedStyle.TargetOf(previous, property))
                continue;
            var index = Find(e, property);
            var from = resolved.GetValue(property);
            // As in CSS, nothing runs when the drawn value already is the new one.
            if (animate && from != target && style.TryGetTransition(property, out var timing))
            {
                // Reduced motion keeps the change readable but quick: fades and moves run a quarter as long.
                var share = panel.ReducedMotion ? ReducedMotionShare : 1f;
                var entry = new Active(e, property, from, target, timing.DurationSeconds * share, timing.DelaySeconds * share, timing.Easing, 0f);
                if (index >= 0)
                    running[index] = entry;
                else
                    running.Add(entry);
                continue;
            }
            if (index >= 0)
                RemoveAt(index);
            resolved.SetValue(property, target);
            if (IsTransform(property))
                panel.OnTransformsDirty();
        }
    }

    /// <summary>Forgets the transitions of an element leaving the panel.</summary>
    public void Forget(VisualElement e)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Element == e)
                RemoveAt(i);
        }
    }

    /// <summary>Advances every transition by <paramref name="deltaSeconds"/> and announces the ones that finished.</summary>
    public void Step(float deltaSeconds)
    {
        if (running.Count == 0)
            return;
        var transforms = false;
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var a = running[i];
            a.Elapsed += deltaSeconds;
            var active = a.Elapsed - a.Delay;
            var progress = a.Duration <= 0f ? (active >= 0f ? 1f : 0f) : Math.Clamp(active / a.Duration, 0f, 1f);
            var value = progress >= 1f ? a.To : AnimatedValue.Lerp(a.From, a.To, Easing.Apply(a.Easing, progress));
            a.Element.Resolved.SetValue(a.Property, value);
            transforms |= IsTransform(a.Property);
            if (progress >= 1f)
            {
                ended.Add(new Ended(a.Element, a.Property, a.Delay + a.Duration));
                RemoveAt(i);
            }
            else
                running[i] = a;
        }
        if (transforms)
            panel.OnTransformsDirty();
        if (ended.Count > 0)
            AnnounceEnds();
    }

    private void AnnounceEnds()
    {
        // One event per element, naming every property that ended this frame.
        for (var i = ended.Count - 1; i >= 0; i--)
        {
            var element = ended[i].Element;
            if (element == null)
                continue;
            var evt = panel.Dispatcher.Rent<TransitionEndEvent>();
            for (var j = i; j >= 0; j--)
            {
                if (ended[j].Element != element)
                    continue;
                evt.AddProperty(ended[j].Property);
                evt.ElapsedTime = MathF.Max(evt.ElapsedTime, ended[j].Elapsed);
                ended[j] = default;
            }
            EndEventCount++;
            if (element.Panel == panel)
                element.SendEvent(evt);
            else
                panel.Dispatcher.Release(evt);
        }
        ended.Clear();
    }

    private int Find(VisualElement e, TransitionProperty property)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Element == e && running[i].Property == property)
                return i;
        }
        return -1;
    }

    private void RemoveAt(int index)
    {
        var last = running.Count - 1;
        running[index] = running[last];
        running.RemoveAt(last);
    }

    private static bool IsTransform(TransitionProperty property) =>
        property is TransitionProperty.Scale or TransitionProperty.Rotate or TransitionProperty.Translate;

    private static bool IsDisplayed(VisualElement e)
    {
        for (var x = e; x != null; x = x.Parent)
        {
            if (x.Computed.Display == DisplayStyle.None)
                return false;
        }
        return true;
    }

    private struct Active
    {
        public Active(VisualElement element, TransitionProperty property, AnimatedValue from, AnimatedValue to, float duration, float delay, EasingMode easing, float elapsed)
        {
            Element = element;
            Property = property;
            From = from;
            To = to;
            Duration = duration;
            Delay = delay;
            Easing = easing;
            Elapsed = elapsed;
        }

        public VisualElement Element;
        public TransitionProperty Property;
        public AnimatedValue From;
        public AnimatedValue To;
        public float Duration;
        public float Delay;
        public EasingMode Easing;
        public float Elapsed;
    }

    private record struct Ended(VisualElement? Element, TransitionProperty Property, float Elapsed);
}
