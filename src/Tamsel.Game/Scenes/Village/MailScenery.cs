/*
 * Connects the mailbox prop to the mail and expedition states and prepares the falling letter for
 * the letter screen. Place finds the mailbox by name among the village's props, so the props must
 * be there before it runs. Letters sent or read and expeditions starting or ending refresh the
 * PostBox, and a tap calls its Show. AddArrival hands the letter's animation to MailUI.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Events;
using Tamsel.Gameplay.Rewards.Mail;
using Tamsel.Presentation.Interaction;
using Tamsel.UI.Mail;

namespace Tamsel.Scenes.Village;

/// <summary>
/// The mailbox of the home scene: its alert while letters wait, a tap that plays the post's arrival
/// and opens the oldest letter.
/// </summary>
public static class MailScenery
{
    public const string MailboxPropName = "Mailbox";
    public const string ArrivalName = "MailArrival";
    public const string LetterSprite = "props/fish_crate/letter";

    [VillageFeature]
    private static void Place(VillageScene village)
    {
        if (!village.Props.TryGetValue(MailboxPropName, out var mailbox) || village.Rig.GameUI is not { } shell)
            return;
        var assets = village.Assets;
        var renderer = mailbox.GetComponent<SpriteRenderer>();
        var postBox = mailbox.AddComponent(new PostBox
        {
            GameUI = shell,
            MailState = assets.Mail,
            AlertIcon = InventoryScenery.AddAlert(village, mailbox, renderer),
            ExpeditionsState = assets.Expeditions,
        });
        mailbox.Listen(assets.Mail.LetterSentEvent, postBox.UpdatePostBox);
        mailbox.Listen(assets.Mail.LetterReadEvent, postBox.UpdatePostBox);
        // The expedition events carry an argument that UpdatePostBox does not take, hence the
        // lambdas.
        mailbox.Listen(assets.ExpeditionStarted, _ => postBox.UpdatePostBox());
        mailbox.Listen(assets.ExpeditionEnded, _ => postBox.UpdatePostBox());
        // Joins the tap the prop already has; a mailbox placed as not tappable gets no action.
        mailbox.GetComponent<Clickable>()?.OnInteract.Add(postBox.Show);
        AddArrival(village, mailbox, renderer);
    }

    // The letter that drops into the mailbox; the letter screen opens when it lands.
    private static void AddArrival(VillageScene village, SceneObject mailbox, SpriteRenderer? mailboxRenderer)
    {
        if (mailboxRenderer == null || !village.Sprites.TryGetSprite(LetterSprite, out var sprite) || village.Rig.GameUI?.Screen<MailUI>() is not { } screen)
            return;
        var arrival = village.Scene.CreateObject(ArrivalName);
        arrival.Transform.Position = new Vector3(mailbox.Transform.Position.X, mailboxRenderer.Bounds.Max.Y + 0.2f, 0f);
        // Two above the mailbox, because its alert icon already uses one above.
        arrival.AddComponent(new SpriteRenderer(sprite, mailboxRenderer.SortingOrder + 2));
        screen.SkeletonAnimation = arrival.AddComponent(new MailArrivalAnimation());
        // Switched off last, once the screen holds the animation, so the letter stays unseen until
        // the object is activated.
        arrival.SetActive(false);
    }
}
