using Tamsel.Content.Quests;

namespace Tamsel.Gameplay.Inventory;

/// <summary>Whether a story quest is running now; the quests state answers it. Quest items are granted only then.</summary>
public interface IActiveStoryQuests
{
    bool IsActiveStoryQuest(Quest quest);
}
