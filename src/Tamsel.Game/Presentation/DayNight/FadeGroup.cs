using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Puppets;

namespace Tamsel.Presentation.DayNight;

/// <summary>
/// Renderers faded together. Each keeps its alpha as a float here, because a renderer stores alpha in
/// 1/255 steps and a slow fade (0.1 per second is 0.0016 a frame) would never leave its first step.
/// Puppets are faded as white with the alpha; sprites keep their tint.
/// </summary>
public sealed class FadeGroup
{
    private readonly List<Renderer> renderers = new();
    private float[] alphas = Array.Empty<float>();

    public FadeGroup()
    {
    }

    public FadeGroup(IEnumerable<Renderer> members) => Replace(members);

    public int Count => renderers.Count;

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>The first member's alpha, or 0 for an empty group.</summary>
    public float Alpha => alphas.Length == 0 ? 0f : alphas[0];

    /// <summary>Takes <paramref name="members"/> with the alphas they show now.</summary>
    public void Replace(IEnumerable<Renderer> members)
    {
        renderers.Clear();
        renderers.AddRange(members);
        if (alphas.Length != renderers.Count)
            alphas = new float[renderers.Count];
        for (var i = 0; i < renderers.Count; i++)
            alphas[i] = renderers[i].Alpha;
    }

    public void SetAll(float alpha)
    {
        for (var i = 0; i < renderers.Count; i++)
            Apply(i, alpha);
    }

    /// <summary>Changes every member by <paramref name="delta"/>, kept within <paramref name="min"/>..<paramref name="max"/>.</summary>
    public void Step(float delta, float min = 0f, float max = 1f)
    {
        for (var i = 0; i < renderers.Count; i++)
            Apply(i, Math.Clamp(alphas[i] + delta, min, max));
    }

    /// <summary>Whether any member is still above <paramref name="floor"/> (fading out) or below <paramref name="ceiling"/> (fading in).</summary>
    public bool AnyAbove(float floor)
    {
        for (var i = 0; i < alphas.Length; i++)
        {
            if (alphas[i] > floor)
                return true;
        }
        return false;
    }

    public bool AnyBelow(float ceiling)
    {
        for (var i = 0; i < alphas.Length; i++)
        {
            if (alphas[i] < ceiling)
                return true;
        }
        return false;
    }

    private void Apply(int index, float alpha)
    {
        alphas[index] = alpha;
        var renderer = renderers[index];
        if (renderer is PuppetRenderer)
            renderer.Color = new Color(255, 255, 255, (int)MathF.Round(alpha * 255f));
        else
            renderer.Alpha = alpha;
    }
}
