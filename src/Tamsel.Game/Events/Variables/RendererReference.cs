/*
 * Supplies a Renderer either fixed on the field or read from a shared RendererVariable at each
 * access.
 */
using Tamsel.Engine.Graphics;

namespace Tamsel.Events.Variables;

public sealed class RendererReference : Reference<Renderer, RendererVariable>
{
    public RendererReference()
    {
    }

    public RendererReference(Renderer constant) : base(constant)
    {
    }

    public RendererReference(RendererVariable variable) : base(variable)
    {
    }
}
