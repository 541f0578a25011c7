namespace Tamsel.Lib;

/// <summary>Which holder a newly made pooled object goes under.</summary>
public enum PoolType
{
    /// <summary>No holder: the object stays at the scene root.</summary>
    None = 0,

    /// <summary>Under "Pooled Objects/Game Objects".</summary>
    GameObject = 1,

    /// <summary>Under "Pooled Objects/Particle Systems".</summary>
    ParticleSystem = 2,
}
