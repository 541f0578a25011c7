using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;

namespace Tamsel.Gameplay.Inventory.World;

/// <summary>
/// The flight of a collected object: a short rise, a pause, then a speeding, growing flight into an
/// element of the head-up display (or onto a scene object such as a storage box). The target is
/// worked out anew every frame, so the flight follows a moving display.
/// </summary>
public sealed class MoveObjectToTarget : Component
{
    public const string GameUITag = "GameUI";

    private VisualElement? targetElement;
    private Camera2D? camera;
    private SpriteRenderer? spriteRenderer;
    private Vector3 initialScale = Vector3.One;
    private int initialSortingOrder;

    /// <summary>Fly to <see cref="TargetGameObject"/> instead of a display element.</summary>
    public bool MoveToGameObject { get; set; }

    public SceneObject? TargetGameObject { get; set; }

    /// <summary>Name of the child of the shell object that holds the target document.</summary>
    public string TargetUIObjectName { get; set; } = "HUD";

    public string TargetVisualElementName { get; set; } = "Shells";

    /// <summary>Style class added to the target element on arrival, removed when its transition ends (a pulse).</summary>
    public string TargetReachedStyleClassName { get; set; } = "target-reached";

    public float MoveUpSpeed { get; set; } = 4f;

    public float MoveUpDistance { get; set; } = 0.6f;

    public float MoveUpDelaySeconds { get; set; } = 0.1f;

    public float InitialSpeed { get; set; } = 2f;

    public float MaxSpeed { get; set; } = 30f;

    public int SpeedAcceleration { get; set; } = 40;

    public float DistanceThreshold { get; set; } = 0.15f;

    public int NewSpriteOrder { get; set; } = 500;

    public int ScaleAcceleration { get; set; } = 2;

    public Vector3 TargetScale { get; set; } = new(0.5f, 0.5f, 1f);

    public GameObjectEvent? HandleItemAttractedEvent { get; set; }

    public bool DestroyWhenCollected { get; set; } = true;

    public float CurrentSpeed { get; private set; }

    /// <summary>Whether a flight is under way (the object ignores further touches meanwhile).</summary>
    public bool IsFlying { get; private set; }

    protected override void OnStarted() => Prepare();

    /// <summary>The whole flight as a sequence; the caller starts it.</summary>
    public IEnumerator MoveToTargetPosition()
    {
        Prepare();
        IsFlying = true;
        CurrentSpeed = InitialSpeed;
        var riseTarget = Transform.Position + new Vector3(0f, MoveUpDistance, 0f);
        while (Vector3.Distance(Transform.Position, riseTarget) > DistanceThreshold && Transform.Position.Y < riseTarget.Y)
        {
            Transform.Position = MoveTowards(Transform.Position, riseTarget, MoveUpSpeed * Time.DeltaTime);
            yield return Wait.NextFrame;
        }
        if (spriteRenderer != null)
            spriteRenderer.SortingOrder = NewSpriteOrder;
        yield return Wait.Seconds(MoveUpDelaySeconds);

        var scaleFactor = 0f;
        while (true)
        {
            var target = GetTargetPosition();
            if (Vector3.Distance(Transform.Position, target) <= DistanceThreshold)
                break;
            CurrentSpeed = MathF.Min(CurrentSpeed + Time.DeltaTime * SpeedAcceleration, MaxSpeed);
            Transform.Position = MoveTowards(Transform.Position, target, CurrentSpeed * Time.DeltaTime);
            scaleFactor = Math.Clamp(scaleFactor + Time.DeltaTime * ScaleAcceleration, 0f, 1f);
            Transform.LocalScale = Vector3.Lerp(initialScale, TargetScale, scaleFactor);
            yield return Wait.NextFrame;
        }
        Arrive();
    }

    /// <summary>The centre of a display element as a point of the world plane, through the main camera.</summary>
    public Vector3 ConvertUIToWorldPosition(VisualElement element)
    {
        var bounds = element.WorldBound;
        var panelSize = element.Panel?.Size ?? Display.ReferenceSize;
        var centre = new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        // The panel and the camera's canvas are both y-down; only their sizes may differ.
        var canvas = new Vector2(centre.X * Display.ReferenceWidth / panelSize.X, centre.Y * Display.ReferenceHeight / panelSize.Y);
        var world = camera?.ScreenToWorld(canvas) ?? new Vector3(canvas, 0f);
        return new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    public void RestoreScaleAndOrder()
    {
        Transform.LocalScale = initialScale;
        if (spriteRenderer != null)
            spriteRenderer.SortingOrder = initialSortingOrder;
    }

    private void Prepare()
    {
        camera ??= Host.GetSystem<RenderSystem>()?.MainCamera;
        if (spriteRenderer == null)
        {
            spriteRenderer = SceneObject.GetComponent<SpriteRenderer>();
            initialScale = Transform.LocalScale;
            initialSortingOrder = spriteRenderer?.SortingOrder ?? 0;
        }
        targetElement ??= FindTargetElement();
    }

    private VisualElement? FindTargetElement()
    {
        if (MoveToGameObject)
            return null;
        var shell = SceneObject.Scene?.FindWithTag(GameUITag);
        var holder = shell?.Transform.Find(TargetUIObjectName)?.SceneObject;
        var element = holder?.GetComponent<UIDocument>()?.RootVisualElement.Q(TargetVisualElementName);
        if (element == null)
            Log.Warning($"[MoveObjectToTarget] No element {TargetVisualElementName} in {TargetUIObjectName} of the shell; {SceneObject.Name} flies to where it is.");
        return element;
    }

    private Vector3 GetTargetPosition()
    {
        if (MoveToGameObject)
            return TargetGameObject?.Transform.Position ?? Transform.Position;
        return targetElement != null ? ConvertUIToWorldPosition(targetElement) : Transform.Position;
    }

    private void Arrive()
    {
        IsFlying = false;
        if (!MoveToGameObject && targetElement != null && TargetReachedStyleClassName.Length > 0)
        {
            var element = targetElement;
            element.AddToClassList(TargetReachedStyleClassName);
            EventCallback<TransitionEndEvent>? ended = null;
            ended = _ =>
            {
                element.RemoveFromClassList(TargetReachedStyleClassName);
                element.UnregisterCallback(ended!);
            };
            element.RegisterCallback(ended);
        }
        if (HandleItemAttractedEvent != null)
        {
            HandleItemAttractedEvent.Raise(new GameObjectEventDto { GameObject = SceneObject });
            RestoreScaleAndOrder();
        }
        if (DestroyWhenCollected)
            SceneObject.Destroy();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= step || distance == 0f ? to : from + delta / distance * step;
    }
}
