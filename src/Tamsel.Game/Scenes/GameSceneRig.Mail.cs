using Tamsel.Events;
using Tamsel.Gameplay.Rewards.Mail;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    /// <summary>Takes letters into the mailbox and out again, in every scene: letters are sent from anywhere.</summary>
    public MailManager MailManager { get; private set; } = null!;

    [RigInstaller(Order = 600)]
    private void InstallMail()
    {
        var root = Scene.CreateObject("MailManager");
        MailManager = root.AddComponent(new MailManager { State = Assets.State, MailState = Assets.Mail });
        root.Listen(Assets.LetterSend, MailManager.SendNewLetter);
        root.Listen(Assets.ReadLetter, MailManager.ReadLetter);
    }
}
