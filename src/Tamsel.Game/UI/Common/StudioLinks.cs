namespace Tamsel.UI.Common;

/// <summary>The studio's two pages, opened from the main menu and the settings. Kept here, and only here.</summary>
public static class StudioLinks
{
    /// <summary>Where players meet and chat (the "Discord" button).</summary>
    public const string Community = "https://brackwell.example/community";

    /// <summary>The studio's news (the "Twitter" button).</summary>
    public const string News = "https://brackwell.example/news";

    /// <summary>The studio's own page, where the review note sends players.</summary>
    public const string Studio = "https://brackwell.example";
}
