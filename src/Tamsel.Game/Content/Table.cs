namespace Tamsel.Content;

/// <summary>
/// Base of every content table (a data asset). <see cref="Load"/> rebuilds the table's index from
/// its records from scratch, so loading twice is harmless.
/// </summary>
public abstract class Table
{
    public virtual void Load()
    {
    }
}
