using Tamsel.Content;

namespace Tamsel.State;

/// <summary>The content kind that grants experience points: a grant goes straight to <see cref="PlayerState.GainXp"/>.</summary>
public sealed class Experience : Grantable
{
    public Experience()
    {
    }

    public Experience(PlayerState playerState) => PlayerState = playerState;

    /// <summary>The player state the points go to; wired by the scene.</summary>
    public PlayerState? PlayerState { get; set; }

    public override string GetName(int count) => "XP";

    public override bool CanBeGranted(GrantDto grantDto) => true;

    /// <summary>Gives the grant's quantity as experience, whatever its source.</summary>
    public override bool TryGrant(GrantDto grantDto)
    {
        if (PlayerState == null)
        {
            DebugExtensions.ThrowUnlessLive("[Experience] No PlayerState is set on the experience grantable.");
            return false;
        }
        PlayerState.GainXp(grantDto.Quantity);
        return true;
    }
}
