namespace Tamsel.State.Records;

/// <summary>Letters received and not read.</summary>
public sealed class MailStateDto
{
    public HashSet<string> UnreadLettersIds = new();
}
