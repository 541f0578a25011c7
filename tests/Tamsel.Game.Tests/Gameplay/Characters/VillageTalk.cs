using Tamsel.Content;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Gameplay.Dialogue;
using Tamsel.Lib.UI;
using Tamsel.UI.Dialogue;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.Gameplay.Characters;

/// <summary>
/// A real village scene in which the test talks to a character the way a player would: the tap's
/// <see cref="DialogueNPC.Show"/>, then taps on the screen until the conversation ends, picking the
/// answers it is told to. Writes down what the screen showed ("line: ...", "item: Seaweed x3", "answers: a | b").
/// </summary>
internal sealed class VillageTalk : IDisposable
{
    public VillageTalk(string scene, int hour = 10, bool tutorialDone = true)
    {
        Test = new SceneTestHost(hour, tutorialDone: tutorialDone);
        Test.Load(scene);
    }

    public SceneTestHost Test { get; }

    public Tamsel.Composition.GameAssets Assets => Test.Assets;

    public DialogueUI Screen => Test.Scene.FindComponent<DialogueUI>()!;

    public T Get<T>(string key) where T : ContentAsset => Assets.Content.Set.Get<T>(key);

    public int Level
    {
        set => Assets.State.Data.PlayerState.Level = value;
    }

    public int Shells => Assets.Currencies.GetCurrencyAmount(Assets.Shells);

    public int Held(string item) => Assets.Inventories.Backpack.GetQuantity(Get<Item>(item).Id);

    public void Give(string item, int amount) => Assert.True(Assets.Inventories.Backpack.TryAddItem(Get<Item>(item), amount));

    public bool IsCompleted(string quest) => Assets.Quests.IsStoryQuestCompleted(Get<Quest>(quest));

    public bool IsActive(string quest) => Assets.Quests.IsActiveStoryQuest(Get<Quest>(quest));

    /// <summary>Talks to the character object <paramref name="name"/>; <paramref name="answers"/> are picked in turn (1 when they run out).</summary>
    public List<string> Talk(string name, params int[] answers)
    {
        var picks = new Queue<int>(answers);
        var shown = new List<string>();
        Test.Find<DialogueNPC>(name).Show();
        var screen = Screen;
        var root = screen.Root;
        for (var guard = 0; screen.Conversation.IsRunning; guard++)
        {
            Assert.True(guard < 60, "the conversation never ended: " + string.Join(" / ", shown));
            Test.Seconds(0.25f);
            if (screen.IsTyping)
                screen.MoveDialogueForward();
            shown.Add(Describe(root));
            if (screen.Conversation.IsShowingAnswers(out var count) && count > 1)
            {
                screen.SelectOption(picks.Count > 0 ? picks.Dequeue() : 1);
                screen.ConfirmChoice();
            }
            else
            {
                if (screen.Conversation.IsShowingAnswers(out _) && picks.Count > 0)
                    picks.Dequeue();
                screen.MoveDialogueForward();
            }
        }
        Test.Seconds(0.3f);
        return shown;
    }

    private static string Describe(VisualElement root)
    {
        string Text(string name) => root.Q<Label>(name)!.Text;
        if (root.Q(DialogueUI.ItemPanelName)!.IsDisplayed())
            return $"item: {Text(DialogueUI.ItemNameName)} {Text(DialogueUI.ItemQuantityName)}".TrimEnd();
        if (root.Q(DialogueUI.ExpeditionPanelName)!.IsDisplayed())
            return "expedition: " + Text(DialogueUI.ExpeditionNameName);
        if (root.Q(DialogueUI.PlayerPanelName)!.IsDisplayed())
            return "answers: " + string.Join(" | ", new[] { "PlayerOption1", "PlayerOption2", "PlayerOption3" }.Select(Text).Where(t => t.Length > 0));
        return "line: " + Text(DialogueUI.CharacterTextName);
    }

    public void Dispose() => Test.Dispose();
}
