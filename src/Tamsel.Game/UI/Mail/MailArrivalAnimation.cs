using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Engine;

namespace Tamsel.UI.Mail;

/// <summary>
/// The post arriving: a letter drops into the mailbox with a little sway, then the object hides
/// again and <see cref="Completed"/> runs (the letter screen opens). The object is inactive between plays.
/// </summary>
public sealed class MailArrivalAnimation : Component
{
    /// <summary>How long the letter takes to drop.</summary>
    public float DurationSeconds { get; set; } = 1.1f;

    /// <summary>World units above its resting place where the letter starts.</summary>
    public float DropHeight { get; set; } = 3f;

    public event Action? Completed;

    private Vector3 rest;
    private bool restKnown;

    /// <summary>Activates the object and plays the drop once.</summary>
    public void Play()
    {
        if (!restKnown)
        {
            rest = Transform.Position;
            restKnown = true;
        }
        SceneObject.SetActive(true);
        StopAllSequences();
        StartSequence(Drop());
    }

    private IEnumerator Drop()
    {
        var elapsed = 0f;
        while (elapsed < DurationSeconds)
        {
            var t = elapsed / DurationSeconds;
            var fall = 1f - (1f - t) * (1f - t);
            var sway = MathF.Sin(t * MathF.PI * 3f) * 0.25f * (1f - t);
            Transform.Position = rest + new Vector3(sway, DropHeight * (1f - fall), 0f);
            Transform.LocalScale = new Vector3(0.6f + 0.4f * fall, 0.6f + 0.4f * fall, 1f);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        Transform.Position = rest;
        SceneObject.SetActive(false);
        Completed?.Invoke();
    }
}
