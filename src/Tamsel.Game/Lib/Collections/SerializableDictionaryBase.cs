namespace Tamsel.Lib.Collections;

/// <summary>Marker base of every serialisable dictionary, so loaders can recognise them without knowing their types.</summary>
public abstract class SerializableDictionaryBase
{
    internal SerializableDictionaryBase()
    {
    }

    public abstract Type KeyType { get; }

    public abstract Type ValueType { get; }

    /// <summary>Stores keys and values in their stored form for the next <see cref="IStoredForm.OnAfterDeserialize"/>; used by loaders that build content from authored arrays.</summary>
    public abstract void SetStoredArrays(Array? keys, Array? values);
}
