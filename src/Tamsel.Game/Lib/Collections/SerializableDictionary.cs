namespace Tamsel.Lib.Collections;

/// <summary>Home of <see cref="Storage{T}"/>, the wrapper for values that cannot be stored in an array directly.</summary>
public static class SerializableDictionary
{
    /// <summary>One stored value, wrapped.</summary>
    public class Storage<T>
    {
        public T data = default!;
    }
}
