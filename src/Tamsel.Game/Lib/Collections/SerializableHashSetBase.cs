namespace Tamsel.Lib.Collections;

/// <summary>Marker base of every serialisable hash set.</summary>
public abstract class SerializableHashSetBase
{
    internal SerializableHashSetBase()
    {
    }

    public abstract Type ElementType { get; }

    /// <summary>Stores elements for the next <see cref="IStoredForm.OnAfterDeserialize"/>.</summary>
    public abstract void SetStoredArray(Array? keys);
}
