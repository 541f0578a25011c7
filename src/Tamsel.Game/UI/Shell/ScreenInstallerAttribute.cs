namespace Tamsel.UI.Shell;

/// <summary>
/// Marks a method of <see cref="GameUI"/> (in a feature's own partial file) that builds the screen of
/// one shell document. The method has the shape
/// <c>UIScreen Install(SceneObject documentObject, UIDocument document, GameAssets assets)</c> and
/// returns the screen component it added to the document's object.
/// A document without an installer gets the placeholder screen.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class ScreenInstallerAttribute(string documentName) : Attribute
{
    public string DocumentName { get; } = documentName;
}
