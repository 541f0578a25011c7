using Tamsel.Content;
using Tamsel.Engine;

namespace Tamsel.State;

/// <summary>Scene component that loads the scene's content tables, in list order, when it is created.</summary>
[ExecutionOrder(-950)]
public sealed class TableInitializer : Component
{
    /// <summary>The tables to load, set by the scene.</summary>
    public List<Table> Tables { get; set; } = new();

    /// <summary>Loads every table in order. A table's load error propagates and ends the pass.</summary>
    public void Load()
    {
        InitializerValidator.Validate(Tables, StartupFlags.IsDevelopmentBuild(this));
        foreach (var table in Tables)
        {
            if (table is null)
            {
                Log.Warning("[TableInitializer] A configured table is missing; skipped.");
                continue;
            }
            table.Load();
        }
    }

    protected override void OnCreated() => Load();
}
