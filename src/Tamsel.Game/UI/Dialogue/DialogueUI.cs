/*
 * Acts as the view of a DialogueConversation, which decides what comes next and calls back through
 * the IDialogueView methods to show it. A shell request carrying an NPC starts BeginDialogue;
 * after that, taps reach MoveDialogueForward, which confirms a lone answer, completes the line
 * being typed or asks the conversation for the next step. Type, TypeOut and FinishTyping share the
 * typing handle, so one line is typed at a time and IsTyping follows it. IsUIEnabled and
 * IsClickboxEnabled must both be true for a tap to count, and scheduled calls release both.
 */
using System.Collections;
using Tamsel.Content.Audio;
using Tamsel.Content.Characters;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Dialogue;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Wearables;
using Tamsel.Lib.UI;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Dialogue;

/// <summary>
/// The conversation screen: the speaker's panel with name, portrait and a typewriter line, the
/// player's panel with up to three answers and a confirm button, and the two gift panels. It carries
/// out a <see cref="DialogueConversation"/> and keeps hurried taps from skipping lines: taps count
/// only 0.2 s after an opening and after a confirmed answer.
/// </summary>
public sealed class DialogueUI : UIScreen, IDialogueView
{
    public const string CharacterPanelName = "CharacterPanel";
    public const string CharacterPortraitName = "CharacterPortrait";
    public const string CharacterNameName = "CharacterName";
    public const string CharacterTextName = "CharacterText";
    public const string PlayerPanelName = "PlayerPanel";
    public const string PlayerPortraitName = "PlayerPortrait";
    public const string PlayerConfirmButtonName = "PlayerConfirmButton";
    public const string ItemPanelName = "ItemPanel";
    public const string ItemIconName = "ItemIcon";
    public const string ItemNameName = "ItemName";
    public const string ItemQuantityName = "ItemQuantity";
    public const string ExpeditionPanelName = "ExpeditionPanel";
    public const string ExpeditionNameName = "ExpeditionName";
    public const string DownArrowName = "DownArrow";
    public const string DownArrowUpClass = "down-arrow-up";
    public const string ConfirmGrowClass = "player-confirm-button-grow";
    public const float TapLockSeconds = 0.2f;

    /// <summary>Typing pauses longer after these.</summary>
    private readonly Label[] options = new Label[DialogueConversation.MaxChoices];
    /// <summary>
    /// Index i marks answer i + 1, matching the choice numbers that SelectOption takes.
    /// </summary>
    private readonly VisualElement[] selectors = new VisualElement[DialogueConversation.MaxChoices];
    private readonly List<VisualElement> downArrows = new();
    private VisualElement characterPanel = null!, characterPortrait = null!, playerPanel = null!, playerPortrait = null!, itemPanel = null!, itemIcon = null!, expeditionPanel = null!;
    private Label characterName = null!, characterText = null!, itemName = null!, itemQuantity = null!, expeditionName = null!;
    private Button confirmButton = null!;
    private VisualElement? playerArrow;
    /// <summary>
    /// Non-null only while a line is being typed; typingLabel and typingText hold what FinishTyping
    /// needs to complete it.
    /// </summary>
    private SequenceHandle? typing;
    private Label? typingLabel;
    private string typingText = "";
    private Typewriter? typewriter;
    private string characterPortraitName = "";

    public DialogueUI(UIDocument document) : base(document) => Conversation = new DialogueConversation(this);

    public DialogueConversation Conversation { get; }

    public WearablesState? WearablesState { get; set; }

    public WearableType? OnesieWearableType { get; set; }

    public ItemTable? ItemTable { get; set; }

    public SpriteLibrary? Sprites { get; set; }

    /// <summary>
    /// Both delays are read once, when the first line is typed; a later change has no effect
    /// because Type keeps its Typewriter.
    /// </summary>
    public float PauseDelaySeconds { get; set; } = 0.12f;

    public float DefaultDelaySeconds { get; set; } = 0.025f;

    /// <summary>Tamsel speaking as a character; shown with the outfit Tamsel wears.</summary>
    public NPC? TamselNPC { get; set; }

    public string DefaultTamselPortrait { get; set; } = "characters/tamsel/portrait_default";

    /// <summary>Taps count only while set (freed 0.2 s after an opening).</summary>
    public bool IsUIEnabled { get; private set; } = true;

    /// <summary>The second tap lock, after an opening and after a confirmed answer.</summary>
    public bool IsClickboxEnabled { get; private set; }

    public bool IsTyping => typing != null;

    public void BeginDialogue(NPC npc)
    {
        Container.Show();
        IsUIEnabled = false;
        Schedule(EnableUI, TapLockSeconds);
        var tamsel = TamselPortrait();
        playerPortrait.Style.BackgroundImage = BackgroundImage.FromName(tamsel);
        // Must come before npc.Portrait is read below, so that when the speaker is TamselNPC the
        // panel shows the current outfit.
        if (TamselNPC != null)
            TamselNPC.Portrait = tamsel;
        characterName.Text = npc.Name;
        characterPortraitName = npc.Portrait;
        SetCharacterPortrait("");
        Conversation.DialogueManager = Shell?.DialogueManager ?? Conversation.DialogueManager;
        Conversation.BeginDialogue(npc);
        LockTapsBriefly();
    }

    public void EnableUI() => IsUIEnabled = true;

    public void EnableClickbox() => IsClickboxEnabled = true;

    public void ConfirmChoice()
    {
        if (IsUIEnabled && IsClickboxEnabled)
            Conversation.ConfirmChoice();
    }

    /// <summary>
    /// Takes choices counted from 1: choice 2 shows selectors[1], hides the others and stores 2 in
    /// PlayerChoice.
    /// </summary>
    public void SelectOption(int choice)
    {
        // A hidden confirm button means a lone answer, which a tap confirms through
        // MoveDialogueForward, so there is nothing to select.
        if (choice == 1 && !confirmButton.IsDisplayed())
            return;
        for (var i = 0; i < selectors.Length; i++)
            selectors[i].SetDisplayed(i == choice - 1);
        Conversation.PlayerChoice = choice;
    }

    /// <summary>A tap anywhere on the screen: confirm a lone typed answer, finish the line being typed, or take the next step.</summary>
    public void MoveDialogueForward()
    {
        if (!IsUIEnabled || !IsClickboxEnabled)
            return;
        // A lone answer has no confirm button, so the tap itself confirms it once it is fully
        // typed. While it is still typing, the tap falls through to FinishTyping below, unless
        // Index is 0, and the next tap confirms.
        if (Conversation.IsShowingAnswers(out _) && playerPanel.IsDisplayed() && !IsTyping && !confirmButton.IsDisplayed())
        {
            Conversation.ConfirmChoice();
            return;
        }
        // With several answers only the confirm button may go on; a tap elsewhere must not skip
        // the question.
        if (playerPanel.IsDisplayed() && confirmButton.IsDisplayed())
            return;
        if (!Container.IsDisplayed())
            return;
        // A tap during typing completes the line rather than skipping it. While Index is 0 the tap
        // goes to the conversation even if a line is still being typed.
        if (!IsTyping || Conversation.Index == 0)
            Conversation.DisplayNextMessage();
        else
            FinishTyping();
    }

    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        if (afterChange && request.Argument is NpcEventDto dto)
            BeginDialogue(dto.NPC);
    }

    public override void OnShellHide()
    {
        // Stops the typing sequence first, so that it does not go on writing to a label of a
        // hidden screen.
        FinishTyping();
        // Leaving the screen by any other way still ends the conversation cleanly.
        if (Conversation.IsRunning && Shell != null)
            Conversation.Close();
    }

    // IDialogueView

    public void ShowCharacterLine(string text, string mood)
    {
        ShowPanel(characterPanel);
        SetCharacterPortrait(mood);
        Type(characterText, text);
    }

    public void ShowAnswers(IReadOnlyList<string> answers)
    {
        // At least one answer is needed, since answers[0] is read below. With three answers, three
        // options, the first selector and the confirm button show. With one, the selectors and the
        // button are hidden, the player's arrow shows and the text is typed. Answers past the
        // number of option labels are not shown.
        var count = answers.Count;
        for (var i = 0; i < options.Length; i++)
        {
            options[i].Text = i < count && i > 0 ? answers[i] : "";
            options[i].SetDisplayed(i == 0 || i < count);
            selectors[i].SetDisplayed(i == 0 && count > 1);
        }
        confirmButton.SetDisplayed(count > 1);
        playerArrow?.SetDisplayed(count == 1);
        ShowPanel(playerPanel);
        if (count == 1)
            Type(options[0], answers[0]);
        else
            options[0].Text = answers[0];
    }

    public void ShowItemGift(Item item, int amount)
    {
        ShowPanel(itemPanel);
        itemName.Text = item.GetName(amount);
        // One item shows no number; three show "x3".
        itemQuantity.Text = amount >= 2 ? "x" + amount : "";
        itemIcon.Style.BackgroundImage = BackgroundImage.FromName(item.Icon);
    }

    public void ShowExpeditionGift(Content.Expeditions.Expedition expedition)
    {
        ShowPanel(expeditionPanel);
        expeditionName.Text = expedition.GetName(1);
    }

    public void SetMoreArrows(bool shown)
    {
        foreach (var arrow in downArrows)
        {
            // The arrow in the player's panel is left out because ShowAnswers controls it.
            if (arrow != playerArrow)
                arrow.Style.Visibility = shown ? Visibility.Visible : Visibility.Hidden;
        }
    }

    public void StopTypingSound()
    {
    }

    public void LockTapsBriefly()
    {
        IsClickboxEnabled = false;
        Schedule(EnableClickbox, TapLockSeconds);
    }

    public void CloseScreen()
    {
        Shell?.OpenGameHUD();
        // MoveDialogueForward and SelectOption read this button's visibility as a sign of several
        // answers, so it must not stay shown from the last conversation.
        confirmButton.Hide();
        if (Shell == null)
            Container.Hide();
    }

    protected override void OnScreenCreated()
    {
        characterPanel = Q(CharacterPanelName);
        characterPortrait = Q(CharacterPortraitName);
        characterName = Q<Label>(CharacterNameName);
        characterText = Q<Label>(CharacterTextName);
        playerPanel = Q(PlayerPanelName);
        playerPortrait = Q(PlayerPortraitName);
        for (var i = 0; i < options.Length; i++)
        {
            // Copied inside the loop because the click handlers would otherwise share i and see
            // its final value.
            var choice = i + 1;
            options[i] = Q<Label>("PlayerOption" + choice);
            selectors[i] = Q("PlayerOptionSelector" + choice);
            options[i].RegisterCallback<ClickEvent>(_ =>
            {
                if (IsUIEnabled && IsClickboxEnabled)
                    SelectOption(choice);
            });
        }
        confirmButton = Q<Button>(PlayerConfirmButtonName);
        confirmButton.Clicked += ConfirmChoice;
        itemPanel = Q(ItemPanelName);
        itemIcon = Q(ItemIconName);
        itemName = Q<Label>(ItemNameName);
        itemQuantity = Q<Label>(ItemQuantityName);
        expeditionPanel = Q(ExpeditionPanelName);
        expeditionName = Q<Label>(ExpeditionNameName);
        Root.RegisterCallback<ClickEvent>(_ => MoveDialogueForward());
        downArrows.AddRange(Root.Query(DownArrowName));
        // Null when no arrow lies in the player's panel; SetMoreArrows then controls them all.
        playerArrow = downArrows.FirstOrDefault(a => IsWithin(a, playerPanel));
        confirmButton.Hide();
        Schedule(StartIdleAnimations, 0.1f);
        IsClickboxEnabled = true;
    }

    private void StartIdleAnimations()
    {
        foreach (var element in downArrows.Append(confirmButton))
        {
            var className = element == confirmButton ? ConfirmGrowClass : DownArrowUpClass;
            // Toggling the class starts a style transition, and its end toggles the class back, so
            // the animation keeps itself going. The first toggle below sets it off; an element
            // whose style has no transition changes just once.
            element.RegisterCallback<TransitionEndEvent>(_ => element.ToggleInClassList(className));
            element.ToggleInClassList(className);
        }
    }

    private void ShowPanel(VisualElement panel)
    {
        foreach (var each in new[] { characterPanel, playerPanel, itemPanel, expeditionPanel })
            each.SetDisplayed(each == panel);
    }

    private void SetCharacterPortrait(string mood)
    {
        // Uses the mood's own sprite only if the library has it: "portrait" with mood "happy"
        // becomes "portrait_happy", else it stays "portrait". An empty mood or no library also
        // gives the plain portrait.
        var name = characterPortraitName;
        if (!string.IsNullOrEmpty(mood) && Sprites?.TryGetSprite(name + "_" + mood, out _) == true)
            name += "_" + mood;
        characterPortrait.Style.BackgroundImage = BackgroundImage.FromName(name);
    }

    /// <summary>
    /// Needs the wearables, the onesie type and the item table, a worn item that is a onesie, and a
    /// portrait on it; if any is missing, the default is used.
    /// </summary>
    private string TamselPortrait()
    {
        if (WearablesState != null && OnesieWearableType != null && ItemTable != null
            && ItemTable.TryGet(WearablesState.GetEquipedWearableItemId(OnesieWearableType.Id), out var item)
            && item is OnesieWearableItem onesie && !string.IsNullOrEmpty(onesie.TamselDialoguePortraitWithOnesie))
            return onesie.TamselDialoguePortraitWithOnesie;
        return DefaultTamselPortrait;
    }

    private void Type(Label label, string message)
    {
        // Completes an earlier line and drops its handle before the fields are overwritten, so two
        // sequences do not write at once.
        FinishTyping();
        typingLabel = label;
        typingText = message;
        label.Text = "";
        // Made at the first line, once the scene has set the delays.
        typewriter ??= new Typewriter(DefaultDelaySeconds, PauseDelaySeconds);
        typing = StartSequence(TypeOut(label, message));
    }

    private IEnumerator TypeOut(Label label, string message)
    {
        yield return typewriter!.Type(label, message);
        // Reached only when the line was typed to its end; for a stopped sequence FinishTyping
        // clears these fields instead.
        typing = null;
        typingLabel = null;
    }

    private void FinishTyping()
    {
        if (typing == null)
            return;
        StopSequence(typing);
        typing = null;
        if (typingLabel != null)
            typingLabel.Text = typingText;
        typingLabel = null;
    }

    /// <summary>
    /// Climbs the parents, starting above the element, so an element does not count as within
    /// itself.
    /// </summary>
    private static bool IsWithin(VisualElement element, VisualElement ancestor)
    {
        for (var e = element.Parent; e != null; e = e.Parent)
        {
            if (e == ancestor)
                return true;
        }
        return false;
    }
}
