using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Gameplay.Inventory;
using Tamsel.UI.Shell;

namespace Tamsel.Gameplay.Rewards.Mail;

/// <summary>
/// The mailbox by the house: its alert shows while letters wait and Tamsel is at home (not away on
/// an expedition); a tap then plays the post's arrival and opens the oldest letter.
/// </summary>
public sealed class PostBox : Component
{
    public GameUI? GameUI { get; set; }

    public MailState MailState { get; set; } = null!;

    public Renderer? AlertIcon { get; set; }

    public IExpeditionActivity ExpeditionsState { get; set; } = null!;

    public bool CanReadMail { get; private set; }

    protected override void OnStarted() => UpdatePostBox();

    public void UpdatePostBox()
    {
        CanReadMail = MailState.GetUnreadLettersIds().Count > 0 && !ExpeditionsState.IsExpeditionActive();
        if (AlertIcon != null)
            AlertIcon.Enabled = CanReadMail;
    }

    public void Show()
    {
        if (CanReadMail)
            GameUI?.OpenMailAnimation();
    }
}
