namespace Tamsel.Content.Loading;

/// <summary>Thrown in a development build when the content has authoring faults; the message lists each with its file, record and field.</summary>
public sealed class ContentLoadException : Exception
{
    public ContentLoadException(IReadOnlyList<ContentFault> faults)
        : base(Describe(faults)) => Faults = faults;

    public IReadOnlyList<ContentFault> Faults { get; }

    private static string Describe(IReadOnlyList<ContentFault> faults) =>
        faults.Count == 1
            ? "[ContentLoader] Content fault: " + faults[0]
            : $"[ContentLoader] {faults.Count} content faults:" + string.Concat(faults.Select(f => Environment.NewLine + "  " + f));
}
