namespace Tamsel.Content.Economy;

/// <summary>A letter in the post box, optionally with an attachment granted (source Mail) when it is claimed.</summary>
public sealed class Letter : HasGuid
{
    public string Title { get; set; } = "";

    /// <summary>The text of the letter (may span several lines).</summary>
    public string Content { get; set; } = "";

    public string Sender { get; set; } = "";

    public Grantable? ReceivedGrantable { get; set; }

    public int ReceivedGrantableQuantity { get; set; }
}
