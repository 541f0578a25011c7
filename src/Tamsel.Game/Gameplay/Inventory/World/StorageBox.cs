using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Sequences;

namespace Tamsel.Gameplay.Inventory.World;

/// <summary>
/// A storage box in the world (the post box, the garden box): it is there while it holds something,
/// with an alert while it holds something new, and shrinks away once emptied and the screens are closed.
/// </summary>
public sealed class StorageBox : Component
{
    public InventoryState InventoryState { get; set; } = null!;

    public IInventoryShell? GameUI { get; set; }

    public Collider2D? Collider { get; set; }

    public SpriteRenderer? BoxRenderer { get; set; }

    public SpriteRenderer? AlertIcon { get; set; }

    /// <summary>Seconds the box takes to shrink away.</summary>
    public float HideSeconds { get; set; } = 0.35f;

    public bool ShowBox { get; private set; }

    private Vector3 shownScale = Vector3.One;
    private SequenceHandle? hiding;

    protected override void OnCreated() => GameUI ??= SceneObject.Scene?.FindWithTag(MoveObjectToTarget.GameUITag)?.GetComponent<IInventoryShell>();

    protected override void OnStarted()
    {
        shownScale = Transform.LocalScale;
        UpdateAlertIcon();
        ShowBox = InventoryState.TotalLoad != 0;
        if (BoxRenderer != null)
            BoxRenderer.Enabled = ShowBox;
        if (Collider != null)
            Collider.Enabled = ShowBox;
    }

    public void UpdateAlertIcon()
    {
        if (AlertIcon != null)
            AlertIcon.Enabled = InventoryState.HasNewItems && InventoryState.TotalLoad != 0;
    }

    /// <summary>Shows the box while it holds something; otherwise hides it once no screen is open.</summary>
    public void ShowStorageBox()
    {
        ShowBox = InventoryState.TotalLoad != 0;
        if (Collider != null)
            Collider.Enabled = ShowBox;
        if (ShowBox)
        {
            StopSequence(hiding);
            Transform.LocalScale = shownScale;
            if (BoxRenderer != null)
                BoxRenderer.Enabled = true;
            return;
        }
        if (BoxRenderer is { Enabled: true })
            hiding = StartSequence(Hide());
    }

    private IEnumerator Hide()
    {
        yield return Wait.While(() => GameUI?.IsUIOpen ?? false);
        if (InventoryState.TotalLoad != 0)
            yield break;
        for (var t = 0f; t < HideSeconds; t += Time.DeltaTime)
        {
            Transform.LocalScale = shownScale * (1f - t / HideSeconds);
            yield return Wait.NextFrame;
        }
        if (BoxRenderer != null)
            BoxRenderer.Enabled = false;
        Transform.LocalScale = shownScale;
    }
}
