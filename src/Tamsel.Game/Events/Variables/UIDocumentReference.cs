/*
 * Supplies a UIDocument either fixed on the field or followed through a UIDocumentVariable, so
 * reassigning the variable redirects it.
 */
using Tamsel.Engine.UI;

namespace Tamsel.Events.Variables;

public sealed class UIDocumentReference : Reference<UIDocument, UIDocumentVariable>
{
    public UIDocumentReference()
    {
    }

    public UIDocumentReference(UIDocument constant) : base(constant)
    {
    }

    public UIDocumentReference(UIDocumentVariable variable) : base(variable)
    {
    }
}
