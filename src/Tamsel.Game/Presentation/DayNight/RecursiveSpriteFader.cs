using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Presentation.DayNight;

/// <summary>Fades every sprite under <see cref="Parent"/> out and in on request, gathering them again at each fade.</summary>
public sealed class RecursiveSpriteFader : FaderBase
{
    private readonly List<SpriteRenderer> scratch = new();

    public RecursiveSpriteFader()
        : base(0.05f)
    {
    }

    public SceneObject? Parent { get; set; }

    protected override void OnCreated() => Gather();

    protected override void Gather()
    {
        scratch.Clear();
        Parent?.GetComponentsInChildren(scratch, includeInactive: true);
        Members.Replace(scratch);
    }
}
