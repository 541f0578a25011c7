namespace Tamsel.Content.Loading;

/// <summary>Where a value being read sits: file, record and field path, extended as the reader descends.</summary>
internal readonly record struct FaultSite(string File, string Record, string Field)
{
    public FaultSite Member(string name) => this with { Field = Field.Length == 0 ? name : $"{Field}.{name}" };

    public FaultSite Element(int index) => this with { Field = $"{Field}[{index}]" };

    public FaultSite Entry(string key) => this with { Field = $"{Field}[\"{key}\"]" };

    public ContentFault Fault(string message) => new(File, Record, Field, message);
}
