/*
 * Holds one Renderer for several components to share, unset at first.
 */
using Tamsel.Engine.Graphics;

namespace Tamsel.Events.Variables;

public sealed class RendererVariable : Variable<Renderer>
{
    public RendererVariable()
    {
    }

    public RendererVariable(Renderer value) : base(value)
    {
    }
}
