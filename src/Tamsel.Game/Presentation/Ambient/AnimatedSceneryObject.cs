using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Events.Variables;
using Tamsel.Lib;
using Tamsel.Time;
using static Tamsel.Time.TimeOfDayConfig;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// A cloud, a bird or a boat drifting across the sky: it bobs like a fish, drifts sideways at its
/// speed (leftwards for a positive <see cref="Axis"/> x, rightwards for a negative one) and, once it
/// has passed the far edge of the screen by <see cref="Buffer"/>, goes: one placed in the scene is
/// destroyed, a spawned one goes back to its pool and frees its place and count at its spawner.
/// </summary>
public sealed class AnimatedSceneryObject : Component, IUpdatable
{
    private Camera2D? camera;

    public float MinSpeed { get; set; } = 0.2f;

    public float MaxSpeed { get; set; } = 0.5f;

    /// <summary>Placed in the scene rather than spawned: destroyed when it leaves.</summary>
    public bool PrePopulated { get; set; }

    /// <summary>World units past the screen's edge before it counts as gone (its own half width or so).</summary>
    public float Buffer { get; set; } = 3f;

    /// <summary>When it may be seen; a day-only thing is transparent at night, a night-only one by day.</summary>
    public TimeOfDay VisibleTimeOfDay { get; set; } = TimeOfDay.All;

    public SpriteRenderer? Sprite { get; set; }

    /// <summary>World units per second; 0 draws one from <see cref="MinSpeed"/>..<see cref="MaxSpeed"/> when enabled.</summary>
    public float Speed { get; set; }

    /// <summary>Half the screen's width in world units, taken from the main camera when enabled.</summary>
    public float CamWidth { get; private set; }

    public int SpawnSlotId { get; set; } = -1;

    public SpawnSlots? SpawnArea { get; set; }

    public AnimatedSceneryObjectSpawner? ScenerySpawner { get; set; }

    /// <summary>Whether leaving gives back a count and a slot at the spawner (the lead of a day and night pair).</summary>
    public bool HoldsSpawn { get; set; } = true;

    public FloatReference Amplitude { get; set; } = new(0.1f);

    public FloatReference Jitter { get; set; } = new(0f);

    public BooleanReference UseCosine { get; set; } = new(false);

    public Vector3Reference Axis { get; set; } = new(new Vector3(1f, 1f, 0f));

    public Vector3 StartPosition { get; private set; }

    protected override void OnEnabled()
    {
        if (Sprite != null && IsHiddenNow())
            Sprite.Alpha = 0f;
        // Looked up once: a copy is enabled again at every spawn, and the search makes garbage.
        camera ??= SceneObject.Scene?.FindWithTag(Camera2D.MainCameraTag)?.GetComponent<Camera2D>();
        CamWidth = camera?.HalfWidth ?? 0f;
        if (Speed == 0f)
            Speed = Host.Platform.Random.Range(MinSpeed, MaxSpeed);
        StartPosition = Transform.LocalPosition;
    }

    /// <summary>Hands a spawned copy its run: the speed, who spawned it and where; it starts from where it stands.</summary>
    public void Launch(float speed, AnimatedSceneryObjectSpawner spawner, SpawnSlots area, int slotId, bool holdsSpawn)
    {
        Speed = speed;
        ScenerySpawner = spawner;
        SpawnArea = area;
        SpawnSlotId = slotId;
        HoldsSpawn = holdsSpawn;
        StartPosition = Transform.LocalPosition;
        if (Sprite != null)
            Sprite.Alpha = IsHiddenNow() ? 0f : 1f;
    }

    public void OnUpdate()
    {
        var axis = Axis.Value;
        var position = Transform.LocalPosition;
        position.Y = axis.Y != 0f
            ? StartPosition.Y + AmbientWaves.Delta(Amplitude.Value, Jitter.Value, UseCosine.Value, (float)Time.TimeSinceStart)
            : StartPosition.Y;
        position.X -= Speed * Time.DeltaTime * axis.X;
        Transform.LocalPosition = position;
        if (HasLeftScreen(axis.X))
            Leave();
    }

    private bool HasLeftScreen(float direction)
    {
        var onScreen = Transform.Position.X - (camera?.Transform.Position.X ?? 0f);
        if (direction > 0f)
            return onScreen + Buffer < -CamWidth;
        if (direction < 0f)
            return onScreen - Buffer > CamWidth;
        return false;
    }

    private void Leave()
    {
        if (PrePopulated)
        {
            SceneObject.Destroy();
            return;
        }
        if (HoldsSpawn)
        {
            ScenerySpawner?.SpawnLeft();
            SpawnArea?.Release(SpawnSlotId);
        }
        ObjectPoolManager.ReturnObjectToPool(SceneObject);
    }

    private bool IsHiddenNow() => VisibleTimeOfDay switch
    {
        TimeOfDay.Day => !GameWorldTimeConfig.IsDayTime(useLocalTime: true),
        TimeOfDay.Night => GameWorldTimeConfig.IsDayTime(useLocalTime: true),
        _ => false,
    };
}
