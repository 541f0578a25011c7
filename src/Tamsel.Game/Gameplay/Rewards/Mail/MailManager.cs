using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.State;

namespace Tamsel.Gameplay.Rewards.Mail;

/// <summary>Puts sent letters into the mailbox and takes read ones out; bound to the send and read channels.</summary>
public sealed class MailManager : Component
{
    public GameState State { get; set; } = null!;

    public MailState MailState { get; set; } = null!;

    public void SendNewLetter(LetterEventDto dto) => MailState.SendNewLetter(dto.Letter.Id);

    public void ReadLetter(LetterEventDto dto) => MailState.ReadLetter(dto.Letter.Id);
}
