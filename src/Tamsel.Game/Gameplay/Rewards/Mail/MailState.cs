using Tamsel.Events;
using Tamsel.State;

namespace Tamsel.Gameplay.Rewards.Mail;

/// <summary>
/// The letters waiting unread in the mailbox, by id, oldest first. A letter sent again while unread
/// stays one entry; read, it may be sent again later.
/// </summary>
public sealed class MailState : BaseState
{
    public MailState(GameState state, GameEvent? letterSentEvent = null, GameEvent? letterReadEvent = null)
    {
        State = state;
        LetterSentEvent = letterSentEvent ?? new GameEvent("LetterSent");
        LetterReadEvent = letterReadEvent ?? new GameEvent("LetterRead");
    }

    public GameState State { get; }

    public GameEvent LetterSentEvent { get; set; }

    public GameEvent LetterReadEvent { get; set; }

    private HashSet<string> Unread => State.Data.MailState.UnreadLettersIds;

    protected override void LoadInternal()
    {
    }

    public void SendNewLetter(string letterId)
    {
        Unread.Add(letterId);
        LetterSentEvent.Raise();
    }

    public void ReadLetter(string letterId)
    {
        // A plain removal would let the next letter sent take the freed place ahead of older ones;
        // refilling the set keeps the arrival order.
        if (Unread.Contains(letterId))
        {
            var rest = Unread.Where(id => id != letterId).ToList();
            Unread.Clear();
            Unread.UnionWith(rest);
        }
        LetterReadEvent.Raise();
    }

    /// <summary>The unread ids in the order they arrived (the first opens first).</summary>
    public IReadOnlyCollection<string> GetUnreadLettersIds() => Unread;
}
