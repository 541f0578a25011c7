using System.Text;

namespace Tamsel;

/// <summary>The one line a failed run prints: the failure's own message, unwrapped and made safe for a terminal.</summary>
public static class FailureText
{
    /// <summary>The innermost meaningful message; control characters (a decoder's NULs) are left out.</summary>
    public static string Describe(Exception failure)
    {
        var inner = Unwrap(failure);
        var message = Clean(inner.Message);
        // A bare platform message without a file name is given the kind of failure at least.
        return message.Length == 0 ? inner.GetType().Name : message;
    }

    /// <summary>
    /// Whether the failure is about what came from outside (an option, a file, a folder, the device)
    /// rather than a fault in the code, so its message is all there is to say.
    /// </summary>
    public static bool IsAboutInput(Exception failure) =>
        Unwrap(failure) is IOException or InvalidDataException or UnauthorizedAccessException or FormatException or ArgumentException or InvalidOperationException;

    private static Exception Unwrap(Exception failure)
    {
        while (failure is AggregateException { InnerExceptions.Count: > 0 } aggregate)
            failure = aggregate.InnerExceptions[0];
        while (failure is System.Reflection.TargetInvocationException { InnerException: { } inner })
            failure = inner;
        return failure;
    }

    private static string Clean(string message)
    {
        var builder = new StringBuilder(message.Length);
        foreach (var c in message)
        {
            if (c is '\n' or '\r' or '\t')
                builder.Append(' ');
            else if (!char.IsControl(c))
                builder.Append(c);
        }
        return builder.ToString().Trim();
    }
}
