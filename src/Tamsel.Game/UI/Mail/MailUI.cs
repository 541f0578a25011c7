/*
 * Shows the first unread letter from MailState and hands over what is attached to it.
 * OpenMailAnimation plays the arrival, whose Completed event asks the shell to open the letter;
 * that request comes back to ShowLetter, which fills the screen and sets Letter. Claim then works
 * on Letter: it grants the attachment, raises ReadLetterEvent and shows the received item or
 * expedition. Marking a letter as read is left to that event's subscribers. HideClaimed undoes the
 * claimed view, both before a new letter is shown and when the shell hides the screen.
 */
using Tamsel.Content;
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Rewards.Mail;
using Tamsel.Lib.UI;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;
using ExpeditionRecord = Tamsel.Content.Expeditions.Expedition;

namespace Tamsel.UI.Mail;

/// <summary>
/// The letter screen: the oldest unread letter with its sender and, when it carries one, its
/// attachment and a claim button. A letter without an attachment is read as soon as it is shown; one
/// with an attachment stays unread until the attachment has been granted.
/// </summary>
public sealed class MailUI : UIScreen
{
    public const string TitleName = "Title";
    public const string ContentName = "Content";
    public const string SenderName = "Sender";
    public const string ReceivedItemName = "ReceivedItem";
    public const string ItemIconName = "ItemIcon";
    public const string ItemNameName = "ItemName";
    public const string ItemQuantityName = "ItemQuantity";
    public const string ClaimButtonName = "ClaimButton";
    public const string ItemContainerName = "ItemContainer";
    public const string ItemName = "Item";
    public const string GlowName = "Glow";
    public const string ExpeditionContainerName = "ExpeditionContainer";
    public const string ExpeditionNameName = "ExpeditionName";
    /// <summary>
    /// On the item while nothing is claimed; taking it off in Claim lets the item appear at its
    /// full size.
    /// </summary>
    public const string ScaleDownClass = "scaleDown";
    public const string SpinningClass = "spinning";

    private Label title = null!;
    private Label content = null!;
    private Label sender = null!;
    private VisualElement receivedItem = null!;
    private Button claimButton = null!;
    private VisualElement itemContainer = null!;
    private VisualElement item = null!;
    private VisualElement glow = null!;
    private VisualElement expeditionContainer = null!;
    private MailArrivalAnimation? arrival;

    public MailUI(UIDocument document)
        : base(document)
    {
    }

    public MailState MailState { get; set; } = null!;

    /// <summary>
    /// Has a default, unlike the sound event, because ShowLetter and Claim raise it without a null
    /// check.
    /// </summary>
    public LetterEvent ReadLetterEvent { get; set; } = new("ReadLetter");

    public LettersTable LettersTable { get; set; } = null!;

    /// <summary>The post's arrival in the world (the home's mailbox places it); without one the letter opens at once.</summary>
    public MailArrivalAnimation? SkeletonAnimation
    {
        get => arrival;
        set
        {
            // Unsubscribes from the old animation first, so a replaced one no longer opens the
            // letter and assigning the same one again does not open it twice.
            if (arrival != null)
                arrival.Completed -= OpenLetterAfterArrival;
            arrival = value;
            if (arrival != null)
                arrival.Completed += OpenLetterAfterArrival;
        }
    }

    public SoundEvent? SoundEvent { get; set; }

    public Sound? ItemReceivedSound { get; set; }

    public string LetterWithoutTitlePanel { get; set; } = "ui/panels/panel";

    public string LetterWithTitlePanel { get; set; } = "ui/panels/panel";

    /// <summary>The letter on show.</summary>
    public Letter? Letter { get; private set; }

    protected override void OnScreenCreated()
    {
        title = Q<Label>(TitleName);
        content = Q<Label>(ContentName);
        sender = Q<Label>(SenderName);
        receivedItem = Q(ReceivedItemName);
        claimButton = Q<Button>(ClaimButtonName);
        itemContainer = Q(ItemContainerName);
        // Looked up inside the claimed view's container rather than in the whole document, so that
        // the classes are switched on that view's own elements.
        item = ElementLookup.Require(itemContainer, ItemName, nameof(MailUI), DocumentName);
        glow = ElementLookup.Require(itemContainer, GlowName, nameof(MailUI), DocumentName);
        expeditionContainer = Q(ExpeditionContainerName);
        OnClick(claimButton, Claim);
    }

    /// <summary>
    /// The two requests use different moments: the arrival plays after the change, while the letter
    /// is filled in before it, so the screen does not appear with the previous text.
    /// </summary>
    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        if (request.Operation == nameof(GameUI.OpenMailAnimation) && afterChange)
            ShowAnimation();
        else if (request.Operation == nameof(GameUI.OpenLetter) && !afterChange)
            ShowLetter();
    }

    /// <summary>Plays the post's arrival; the letter screen follows when it ends.</summary>
    public void ShowAnimation()
    {
        if (SkeletonAnimation != null)
            SkeletonAnimation.Play();
        else
            Shell?.OpenLetter();
    }

    /// <summary>Fills the screen with the oldest unread letter; one without an attachment is read now.</summary>
    public void ShowLetter()
    {
        // Clears what an earlier claim left on screen, since the claimed view would otherwise
        // cover the new letter and make the next tap close it.
        HideClaimed();
        // With no unread letter the id is null. That and an id missing from the table both end in
        // a warning, with nothing filled in.
        var id = MailState.GetUnreadLettersIds().FirstOrDefault();
        if (id == null || !LettersTable.TryGet(id, out var letter))
        {
            Log.Warning("[MailUI] Can not get letter from the table" + id);
            return;
        }
        Letter = letter;
        if (Panel != null)
            Panel.Style.BackgroundImage = BackgroundImage.FromName(letter.Title.Length == 0 ? LetterWithoutTitlePanel : LetterWithTitlePanel);
        title.SetDisplayed(letter.Title.Length > 0);
        title.Text = letter.Title;
        content.Text = letter.Content;
        sender.Text = letter.Sender;
        var attachment = letter.ReceivedGrantable;
        // An attached expedition gets a claim button but no preview; its name is first shown by
        // Claim.
        receivedItem.SetDisplayed(attachment != null && attachment is not ExpeditionRecord);
        claimButton.SetDisplayed(attachment != null);
        // With nothing to claim, showing the letter is enough to read it, so the event goes out at
        // once and the preview is skipped.
        if (attachment == null)
        {
            ReadLetterEvent.Raise(new LetterEventDto { Letter = letter });
            return;
        }
        // The preview writes the quantity with an "x", so 3 becomes "x3"; the claimed view in
        // Claim writes plain "3".
        if (attachment is not ExpeditionRecord)
            ShowGrantable(receivedItem, attachment, "x" + letter.ReceivedGrantableQuantity);
    }

    /// <summary>Grants the attachment (source: mail) and marks the letter read; a refused grant leaves it unread.</summary>
    public void Claim()
    {
        if (Letter == null)
            return;
        var attachment = Letter.ReceivedGrantable;
        // The grant comes before the read event on purpose: when it is refused, the method returns
        // with the claim button still showing, so the player can try again.
        if (attachment != null && !attachment.TryGrant(new GrantDto(Letter.ReceivedGrantableQuantity, GrantableSource.Mail)))
            return;
        ReadLetterEvent.Raise(new LetterEventDto { Letter = Letter });
        // Hidden after success so that the same attachment cannot be claimed by a second click.
        claimButton.Hide();
        if (attachment == null)
            return;
        if (attachment is ExpeditionRecord expedition)
        {
            expeditionContainer.Show();
            Q<Label>(ExpeditionNameName).Text = expedition.GetName(1);
        }
        else
        {
            itemContainer.Show();
            ShowGrantable(itemContainer, attachment, Letter.ReceivedGrantableQuantity.ToString());
            // Runs after the container is shown and is the exact reverse of what HideClaimed does
            // to the two classes.
            item.RemoveFromClassList(ScaleDownClass);
            glow.AddToClassList(SpinningClass);
        }
        // Reached for items and expeditions alike, but not for a letter without an attachment,
        // which returns earlier.
        if (SoundEvent != null && ItemReceivedSound != null)
            SoundEvent.Raise(new SoundEventDto { Sound = ItemReceivedSound });
    }

    public override void OnShellHide() => HideClaimed();

    // Besides the letter itself, its close and claim buttons keep the screen open; once the
    // attachment is shown as received, any tap goes on.
    protected override void OnPressAnywhere(Microsoft.Xna.Framework.Vector2 position)
    {
        // Either container being displayed means the claim has succeeded, as only Claim shows
        // them.
        if (itemContainer.IsDisplayed() || expeditionContainer.IsDisplayed())
        {
            Close();
            return;
        }
        // Without a panel there is no inside or outside to tell apart, so the tap is ignored.
        if (Panel == null || IsInside(Panel, position) || IsInside(CloseButton, position) || IsInside(claimButton, position))
            return;
        Close();
    }

    private void OpenLetterAfterArrival() => Shell?.OpenLetter();

    /// <summary>
    /// Puts the classes back to their state before a claim, so the next claim has a change to show:
    /// the item grows from small again and the glow starts anew.
    /// </summary>
    private void HideClaimed()
    {
        itemContainer.Hide();
        expeditionContainer.Hide();
        item.AddToClassList(ScaleDownClass);
        glow.RemoveFromClassList(SpinningClass);
    }

    /// <summary>
    /// The preview and the claimed view hold elements with the same three names, so the container
    /// passed in decides which is filled.
    /// </summary>
    private void ShowGrantable(VisualElement within, Grantable grantable, string quantity)
    {
        // The name is asked for with the letter's quantity, so it can differ between one and
        // several. Both callers run with Letter set; 1 is only the fallback.
        var quantityValue = Letter?.ReceivedGrantableQuantity ?? 1;
        ElementLookup.Require<Image>(within, ItemIconName, nameof(MailUI), DocumentName).SpriteName = grantable.Icon;
        ElementLookup.Require<Label>(within, ItemNameName, nameof(MailUI), DocumentName).Text = grantable.GetName(quantityValue);
        ElementLookup.Require<Label>(within, ItemQuantityName, nameof(MailUI), DocumentName).Text = quantity;
    }
}
