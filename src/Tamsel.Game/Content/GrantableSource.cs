namespace Tamsel.Content;

/// <summary>Where a grant comes from. Each source has its own item-received channel.</summary>
public enum GrantableSource
{
    Default = 0,
    Npc = 1,
    Expedition = 2,
    Quest = 3,
    Garden = 4,
    DailyRewards = 5,
    EndlessOffers = 6,
    Mail = 7,
}
