using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Tamsel.Engine;

namespace Tamsel.Lib;

/// <summary>
/// Reusable copies of templates, kept for the whole run and keyed by template name. A scene that
/// spawns pooled objects holds one manager; at creation it makes the holder "Pooled Objects" with
/// the children "Game Objects" and "Particle Systems".
/// </summary>
/// <remarks>
/// The pools belong to the run (the host), not to a scene. Copies left in a pool when their scene was
/// replaced are gone with that scene; they are dropped from the pool instead of being handed out again.
/// The static operations act on the most recently created manager of the calling flow.
/// </remarks>
public sealed class ObjectPoolManager : Component
{
    public const string HolderName = "Pooled Objects";
    public const string GameObjectsHolderName = "Game Objects";
    public const string ParticleSystemsHolderName = "Particle Systems";

    private static readonly ConditionalWeakTable<GameHost, List<PooledObjectInfo>> runPools = new();
    private static readonly AsyncLocal<ObjectPoolManager?> current = new();

    private SceneObject? holder;
    private SceneObject? gameObjectsHolder;
    private SceneObject? particleSystemsHolder;

    /// <summary>The manager the static operations use.</summary>
    public static ObjectPoolManager? Instance => current.Value is { IsDestroyed: false } manager ? manager : null;

    /// <summary>The pools of this manager's run.</summary>
    public IReadOnlyList<PooledObjectInfo> ObjectPools => Pools(Host);

    public SceneObject? Holder => holder;

    /// <summary>
    /// A copy of <paramref name="template"/> at <paramref name="position"/> turned by
    /// <paramref name="rotation"/>: the first inactive copy in its pool, moved, turned and activated,
    /// or a new copy under the holder that <paramref name="poolType"/> names. Null (with a warning)
    /// when no manager exists.
    /// </summary>
    public static SceneObject? SpawnObject(Prefab template, Vector3 position, Quaternion rotation, PoolType poolType = PoolType.None)
    {
        var manager = Instance;
        if (manager == null)
        {
            Engine.Log.Warning("[ObjectPoolManager] There is no pool manager in the scene.");
            return null;
        }
        return manager.Spawn(template, position, rotation, manager.HolderFor(poolType));
    }

    /// <summary>As above, but a new copy goes under <paramref name="parent"/> at the parent's position.</summary>
    public static SceneObject? SpawnObject(Prefab template, Transform parent)
    {
        var manager = Instance;
        if (manager == null)
        {
            Engine.Log.Warning("[ObjectPoolManager] There is no pool manager in the scene.");
            return null;
        }
        var pool = manager.FindOrCreatePool(template.Name);
        var reused = TakeInactive(pool);
        if (reused != null)
        {
            reused.Transform.SetParent(parent, keepWorldPosition: false);
            reused.SetActive(true);
            return reused;
        }
        return parent.SceneObject.Scene!.Instantiate(template, parent);
    }

    /// <summary>
    /// Puts a copy back: its pool is found by its name without the last seven characters (the copy
    /// suffix); it is deactivated and kept for reuse. An object of no pool is left alone with the warning
    /// "[ObjectPoolManager] Trying to release an object that is not pooled: " and its name.
    /// </summary>
    public static void ReturnObjectToPool(SceneObject sceneObject)
    {
        var name = sceneObject.Name;
        // Compared as a span: putting a copy back every few seconds should not make a string each time.
        var lookup = name.Length >= Prefab.CopySuffix.Length ? name.AsSpan(0, name.Length - Prefab.CopySuffix.Length) : name.AsSpan();
        var host = sceneObject.Scene?.Host ?? Instance?.Host;
        PooledObjectInfo? pool = null;
        if (host != null)
        {
            foreach (var candidate in Pools(host))
            {
                if (lookup.SequenceEqual(candidate.LookupString))
                {
                    pool = candidate;
                    break;
                }
            }
        }
        if (pool == null)
        {
            Engine.Log.Warning("[ObjectPoolManager] Trying to release an object that is not pooled: " + name);
            return;
        }
        sceneObject.SetActive(false);
        if (!pool.InactiveObjects.Contains(sceneObject))
            pool.InactiveObjects.Add(sceneObject);
    }

    protected override void OnCreated()
    {
        current.Value = this;
        var scene = SceneObject.Scene!;
        holder = scene.CreateObject(HolderName);
        gameObjectsHolder = scene.CreateObject(GameObjectsHolderName, holder.Transform);
        particleSystemsHolder = scene.CreateObject(ParticleSystemsHolderName, holder.Transform);
    }

    protected override void OnDestroyed()
    {
        if (current.Value == this)
            current.Value = null;
    }

    private static List<PooledObjectInfo> Pools(GameHost host) => runPools.GetValue(host, static _ => new List<PooledObjectInfo>());

    private static SceneObject? TakeInactive(PooledObjectInfo pool)
    {
        while (pool.InactiveObjects.Count > 0)
        {
            var candidate = pool.InactiveObjects[0];
            pool.InactiveObjects.RemoveAt(0);
            if (!candidate.IsDestroyed && candidate.Scene != null)
                return candidate;
        }
        return null;
    }

    private PooledObjectInfo FindOrCreatePool(string lookup)
    {
        var pools = Pools(Host);
        foreach (var pool in pools)
        {
            if (pool.LookupString == lookup)
                return pool;
        }
        var made = new PooledObjectInfo(lookup);
        pools.Add(made);
        return made;
    }

    private Transform? HolderFor(PoolType poolType) => poolType switch
    {
        PoolType.GameObject => gameObjectsHolder?.Transform,
        PoolType.ParticleSystem => particleSystemsHolder?.Transform,
        _ => null,
    };

    private SceneObject Spawn(Prefab template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var pool = FindOrCreatePool(template.Name);
        var euler = rotation.ToEulerAngles();
        var reused = TakeInactive(pool);
        if (reused != null)
        {
            reused.Transform.Position = position;
            reused.Transform.LocalEulerAngles = euler;
            reused.SetActive(true);
            return reused;
        }
        var made = SceneObject.Scene!.Instantiate(template, parent);
        made.Transform.Position = position;
        made.Transform.LocalEulerAngles = euler;
        return made;
    }
}
