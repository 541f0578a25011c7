using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Physics;
using Tamsel.Engine.UI;
using Tamsel.Presentation.Camera;
using Tamsel.Presentation.Interaction;
using Tamsel.State;

namespace Tamsel.Presentation.WorldFocus;

/// <summary>
/// The keyboard's and the pad's reach into the world: a focus over the things a finger can tap (every
/// running <see cref="Clickable"/> with a collider), drawn with the screens' yellow ring, and tapped by
/// Enter, Space or A exactly as a finger would (so the taps' own refusals hold).
/// </summary>
/// <remarks>
/// In a village Z and X (the pad's LB and RB) step left and right through the scene, the camera
/// following; Tab stays with the head-up display. On the world map (<see cref="WalksByDirection"/>)
/// the arrows step to the nearest pin that way and Tab walks the pins after the head-up display's
/// controls; the map's camera flies to each. Inert while a screen is in front; until onboarding is
/// finished only what is on screen is reached and the camera stays where the tutorial put it. A mouse
/// press or touch lets the focus go.
/// </remarks>
public sealed class WorldFocusNavigator : Component, IUpdatable, IWorldNavigation
{
    private readonly List<WorldFocusTarget> targets = new();
    private UIHostSystem? ui;
    // The player panned the camera since the focus last moved: a focus left off screen starts again from the view.
    private bool pannedAway;
    private WorldFocusRing? ring;

    public IWorldInputGate? GameUI { get; set; }

    /// <summary>Whether the world is the front screen (no screen over it); null: always.</summary>
    public Func<bool>? IsWorldInFront { get; set; }

    /// <summary>Onboarding state; without one the world counts as open.</summary>
    public AccountFlagsState? AccountFlags { get; set; }

    /// <summary>The camera that follows the focus; found on the scene's camera at start when not set.</summary>
    public IWorldFocusCamera? FocusCamera { get; set; }

    /// <summary>The arrows and Tab step through the things (the world map's pins); found at start when the map's camera is there.</summary>
    public bool WalksByDirection { get; set; }

    /// <summary>The focused thing, or null.</summary>
    public WorldFocusTarget? Focused { get; private set; }

    public bool IsRingVisible => HasFocus && GameUI is not { IsUIOpen: true };

    public bool HasFocus => Focused is { IsReachable: true } && IsInFront;

    public bool TakesArrows => WalksByDirection && IsInFront;

    private bool IsInFront => IsWorldInFront?.Invoke() != false;

    private bool MayMoveCamera => AccountFlags == null || AccountFlags.HasFinishedOnboarding();

    protected override void OnStarted()
    {
        if (FocusCamera == null && SceneObject.Scene!.FindWithTag(Camera2D.MainCameraTag) is { } cameraObject)
        {
            if (cameraObject.GetComponent<WorldMapCamera>() is { } map)
            {
                FocusCamera = new MapFocusCamera(map);
                WalksByDirection = true;
            }
            else if (cameraObject.GetComponent<HorizontalCameraPanner>() is { } panner)
            {
                FocusCamera = new VillageFocusCamera(panner);
            }
        }
        ui = UIHostSystem.Ensure(Host);
        ui.Navigation.World = this;
        ui.Panel.Focus.FocusChanged += OnPanelFocusChanged;
        ring = new WorldFocusRing(this);
        Host.GetSystem<RenderSystem>()?.AddOverlay(ring);
    }

    protected override void OnDestroyed()
    {
        if (ui != null)
        {
            if (ui.Navigation.World == this)
                ui.Navigation.World = null;
            ui.Panel.Focus.FocusChanged -= OnPanelFocusChanged;
        }
        if (ring != null)
            Host.GetSystem<RenderSystem>()?.RemoveOverlay(ring);
    }

    public void OnUpdate()
    {
        if (Focused is { IsReachable: false })
            Focused = null;
        if (Host.GetSystem<InputSystem>() is not { } input)
            return;
        if (input.WasButtonPressedThisFrame(MouseButton.Left) || input.TouchCount > 0)
        {
            Focused = null;
            return;
        }
        if (HorizontalCameraPanner.KeyPanDirection(input) != 0f)
            pannedAway = true;
        if (!IsInFront || input.IsKeyDown(Keys.LeftControl) || input.IsKeyDown(Keys.RightControl) || input.IsKeyDown(Keys.LeftAlt) || input.IsKeyDown(Keys.RightAlt))
            return;
        if (input.WasKeyPressedThisFrame(Keys.Z) || input.WasGamePadButtonPressedThisFrame(Buttons.LeftShoulder))
            Step(backwards: true, wrap: true);
        else if (input.WasKeyPressedThisFrame(Keys.X) || input.WasGamePadButtonPressedThisFrame(Buttons.RightShoulder))
            Step(backwards: false, wrap: true);
    }

    // Tab on the map enters the pins at the first (Shift+Tab: the last) and leaves them past the other end.
    public bool TryMoveNext(bool backwards) => WalksByDirection && IsInFront && Step(backwards, wrap: false, enterFromView: false);

    public void Move(NavigationDirection direction)
    {
        if (!IsInFront)
            return;
        var list = CollectTargets();
        if (Focused is not { } from || !list.Contains(from))
        {
            if (WorldFocusOrder.Closest(list, ViewCenter()) is { } first)
                FocusOn(first);
            return;
        }
        if (WorldFocusOrder.Nearest(list, from.Bounds.Center, direction, from) is { } next)
            FocusOn(next);
    }

    public void Press()
    {
        if (!HasFocus || Host.GetSystem<InputSystem>() is not { } input)
            return;
        var target = Focused!.Value.Clickable.SceneObject;
        if (Log.Enabled)
            Log.Info("[WorldFocusNavigator] " + target.Name + " tapped by key.");
        input.TapObject(target);
    }

    /// <summary>
    /// The next (or previous) thing left to right; from no focus, or from one the player panned off screen,
    /// the first (last) thing in view (without <paramref name="enterFromView"/>: in the whole order). Past an
    /// end it wraps round, or without <paramref name="wrap"/> lets the focus go and answers false.
    /// </summary>
    public bool Step(bool backwards, bool wrap, bool enterFromView = true)
    {
        var list = CollectTargets();
        if (list.Count == 0)
            return false;
        var index = Focused is { } current ? list.IndexOf(current) : -1;
        if (index < 0 || (pannedAway && !WalksByDirection && !IsInView(list[index].Bounds)))
        {
            FocusOn(enterFromView ? FirstInView(list, backwards)!.Value : list[backwards ? list.Count - 1 : 0]);
            return true;
        }
        var next = index + (backwards ? -1 : 1);
        if (next < 0 || next >= list.Count)
        {
            if (!wrap)
            {
                Focused = null;
                return false;
            }
            next = (next + list.Count) % list.Count;
        }
        FocusOn(list[next]);
        return true;
    }

    /// <summary>The tappable things a finger could reach now, left to right (only those on screen during onboarding).</summary>
    public List<WorldFocusTarget> CollectTargets()
    {
        targets.Clear();
        var onScreenOnly = !MayMoveCamera;
        foreach (var clickable in SceneObject.Scene!.FindComponents<Clickable>())
        {
            if (clickable.GetComponent<Collider2D>() is not { } collider)
                continue;
            var target = new WorldFocusTarget(clickable, collider);
            if (target.IsReachable && (!onScreenOnly || IsInView(target.Bounds)))
                targets.Add(target);
        }
        WorldFocusOrder.SortLeftToRight(targets);
        return targets;
    }

    private WorldFocusTarget? FirstInView(IReadOnlyList<WorldFocusTarget> list, bool backwards)
    {
        if (list.Count == 0)
            return null;
        for (var i = 0; i < list.Count; i++)
        {
            var target = list[backwards ? list.Count - 1 - i : i];
            if (IsInView(target.Bounds))
                return target;
        }
        return WorldFocusOrder.Closest(list, ViewCenter());
    }

    private void FocusOn(WorldFocusTarget target)
    {
        Focused = target;
        pannedAway = false;
        if (Log.Enabled)
            Log.Info("[WorldFocusNavigator] The focus is on " + target.Clickable.SceneObject.Name + ".");
        // One ring at a time: the screens' focus lets go while the world holds it.
        ui?.Panel.Focus.Focus(null);
        if (MayMoveCamera)
            FocusCamera?.Show(target.Bounds);
    }

    private void OnPanelFocusChanged(VisualElement? element)
    {
        // Tab or the d-pad moved to a control of the head-up display: the world's ring goes.
        if (element != null && IsInFront)
            Focused = null;
    }

    private bool IsInView(Bounds2D bounds) =>
        Host.GetSystem<RenderSystem>()?.MainCamera is not { } camera || WorldFocusOrder.IsInView(bounds, camera.ViewBounds);

    private Vector2 ViewCenter() => Host.GetSystem<RenderSystem>()?.MainCamera?.Center ?? Vector2.Zero;
}
