namespace Tamsel.Content.Loading;

/// <summary>One authoring fault: where it is (file, record, field) and what is wrong.</summary>
public sealed class ContentFault
{
    public ContentFault(string file, string record, string field, string message)
    {
        File = file;
        Record = record;
        Field = field;
        Message = message;
    }

    /// <summary>The content file, relative to the content folder, such as "fish.json".</summary>
    public string File { get; }

    /// <summary>The record's key, or its position ("record 3") when it has none.</summary>
    public string Record { get; }

    /// <summary>The field path inside the record, such as "Bait.Item"; empty for faults of the whole record or file.</summary>
    public string Field { get; }

    public string Message { get; }

    public override string ToString()
    {
        var where = string.IsNullOrEmpty(Record) ? File : $"{File}, record \"{Record}\"";
        if (!string.IsNullOrEmpty(Field))
            where += $", field \"{Field}\"";
        return $"{where}: {Message}";
    }
}
