/*
 * Creates the mail screen on its document's object and hands it the mail state, the letters table
 * and the event channels it works with.
 */
using Tamsel.Composition;
using Tamsel.Content.Audio;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.UI.Mail;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    [ScreenInstaller(ShellDocuments.MailUI)]
    private UIScreen InstallMail(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        // The lookup's result is not checked, so a missing sound does not stop the install.
        assets.Content.Set.TryGet<Sound>("item_received_sound", out var received);
        return documentObject.AddComponent(new MailUI(document)
        {
            MailState = assets.Mail,
            ReadLetterEvent = assets.ReadLetter,
            LettersTable = assets.Content.Letters,
            SoundEvent = assets.SoundEvent,
            ItemReceivedSound = received,
        });
    }
}
