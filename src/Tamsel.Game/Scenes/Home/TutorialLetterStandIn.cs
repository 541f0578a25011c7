using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Engine.Physics;
using Tamsel.Events.Records;

namespace Tamsel.Scenes.Home;

/// <summary>
/// While the game has no letter screen yet, a tap on the post box counts as reading the tutorial's
/// newest letter, so the first day can be played to its end. Installed only when the mail screen is
/// the placeholder; the real letter screen announces reading on the same channel.
/// </summary>
public sealed class TutorialLetterStandIn : Component
{
    private Letter? waiting;

    public SceneObject PostBox { get; set; } = null!;

    public LetterEvent ReadLetter { get; set; } = null!;

    public void OnLetterSent(LetterEventDto dto)
    {
        waiting = dto.Letter;
        if (PostBox.GetComponent<Collider2D>() is { } collider && dto.Letter.Key == "onboarding_finished_letter")
            collider.Enabled = true;
    }

    public void OnPostBoxTapped()
    {
        if (waiting == null)
            return;
        var letter = waiting;
        waiting = null;
        ReadLetter.Raise(new LetterEventDto { Letter = letter });
    }
}
