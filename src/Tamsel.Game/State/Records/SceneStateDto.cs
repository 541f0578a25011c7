namespace Tamsel.State.Records;

/// <summary>The last home scene visited.</summary>
public sealed class SceneStateDto
{
    /// <summary>Scene GUID of the last non-expedition scene; null or empty means the default scene.</summary>
    public string? NonExpeditionSceneGuid;
}
