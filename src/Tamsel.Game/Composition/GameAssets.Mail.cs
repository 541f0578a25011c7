using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Rewards.Mail;

namespace Tamsel.Composition;

/// <summary>The mail: the unread letters and the channels that send and read them.</summary>
public sealed partial class GameAssets
{
    public MailState Mail { get; private set; } = null!;

    /// <summary>Every feature that writes to the player raises this with the letter.</summary>
    public LetterEvent LetterSend { get; private set; } = null!;

    /// <summary>The letter screen raises this once a letter has been read (or its attachment claimed).</summary>
    public LetterEvent ReadLetter { get; private set; } = null!;

    [AssetInstaller(Order = 600)]
    private void InstallMail()
    {
        LetterSend = Channel<LetterEvent>("LetterSend");
        ReadLetter = Channel<LetterEvent>("ReadLetter");
        Mail = new MailState(State, Channel<GameEvent>("LetterSent"), Channel<GameEvent>("LetterRead"));
        AddState(Mail);
    }
}
