namespace Tamsel.Engine.Puppets;

/// <summary>How a key eases into the next one.</summary>
public enum PuppetCurve
{
    /// <summary>Straight interpolation.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Eases out of the key and into the next (smoothstep).</summary>
    Smooth,
}
