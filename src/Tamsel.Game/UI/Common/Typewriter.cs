using System.Collections;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.UI;

namespace Tamsel.UI.Common;

/// <summary>
/// Types a text into a label one character at a time: after each character but the last it waits
/// the pause delay for a pause character (",", ".", "?", "!") and the default delay for any other.
/// </summary>
public sealed class Typewriter
{
    public static readonly char[] DefaultPauseChars = { ',', '.', '?', '!' };

    private readonly WaitSeconds pause;
    private readonly WaitSeconds step;

    public Typewriter(float defaultDelaySeconds, float pauseDelaySeconds, char[]? pauseChars = null)
    {
        step = new WaitSeconds(defaultDelaySeconds);
        pause = new WaitSeconds(pauseDelaySeconds);
        PauseChars = pauseChars ?? DefaultPauseChars;
    }

    public char[] PauseChars { get; }

    public float DefaultDelaySeconds => step.Seconds;

    public float PauseDelaySeconds => pause.Seconds;

    /// <summary>The wait after <paramref name="character"/>, or null after the last one.</summary>
    public WaitSeconds? DelayAfter(char character, bool isLast) =>
        isLast ? null : Array.IndexOf(PauseChars, character) >= 0 ? pause : step;

    /// <summary>The typing sequence: empties <paramref name="label"/>, then types <paramref name="message"/> into it.</summary>
    public IEnumerator Type(Label label, string message)
    {
        label.Text = string.Empty;
        for (var i = 0; i < message.Length; i++)
        {
            label.Text = message[..(i + 1)];
            var wait = DelayAfter(message[i], i == message.Length - 1);
            if (wait != null)
                yield return wait;
        }
    }
}
