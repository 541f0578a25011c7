using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Presentation.WorldMap;
using Tamsel.State;
using ExpeditionRecord = Tamsel.Content.Expeditions.Expedition;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>
/// An expedition's pin on the world map: a bubble with the place's picture, faded while the place is
/// not available, with a mark while the player has not looked at it. A tap on a shown pin opens the
/// expedition screen on its place. The world map decides what each pin shows.
/// </summary>
public class ExpeditionPip : Component, IExpeditionPip
{
    public SceneReference? PreviousScene { get; set; }

    public ExpeditionRecord? Expedition { get; set; }

    /// <summary>The object shown or hidden as a whole.</summary>
    public SceneObject Pip { get; set; } = null!;

    public SceneObject UnseenMark { get; set; } = null!;

    public SpriteRenderer? Bubble { get; set; }

    public SpriteRenderer? Icon { get; set; }

    /// <summary>Opacity of a pin whose place is not available.</summary>
    public float UnlockedPipAlpha { get; set; } = 0.45f;

    /// <summary>The scene's expedition run, whose selected expedition the tap sets.</summary>
    public ExpeditionManager? Manager { get; set; }

    /// <summary>Opens the expedition screen in description mode.</summary>
    public Action? OpenDescription { get; set; }

    /// <summary>The middle of the bubble, so a camera flying to the pin shows all of it.</summary>
    public Vector3 Position => Pip.Transform.Position + new Vector3(0f, BubbleHeight, 0f);

    /// <summary>How far above the spot the bubble's middle stands.</summary>
    public float BubbleHeight { get; set; } = 1.6f;

    public bool IsUnlockedLook { get; private set; }

    public void SetPipUnlocked(bool unlocked)
    {
        IsUnlockedLook = unlocked;
        if (Bubble != null)
            Bubble.Alpha = unlocked ? 1f : UnlockedPipAlpha;
        if (Icon != null)
            Icon.Alpha = unlocked ? 1f : UnlockedPipAlpha;
    }

    public void HidePip(bool hide) => Pip.SetActive(!hide);

    public void ShowUnseenMark(bool show) => UnseenMark.SetActive(show);

    public ExpeditionRecord? GetExpedition() => Expedition;

    public SceneReference? GetPreviousScene() => PreviousScene;

    /// <summary>The pin's tap: only while it is shown.</summary>
    public virtual void OnTapped()
    {
        if (!Pip.ActiveInHierarchy || Expedition == null)
            return;
        if (Manager != null)
            Manager.Expedition = Expedition;
        OpenDescription?.Invoke();
    }
}
