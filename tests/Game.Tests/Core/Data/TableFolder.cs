/*
 * Gives a test its own config directory under the system temp path and points the global
 * Assets.TextFolder at it until Dispose. Write and Delete change one table file, set that folder
 * again and return the same instance for chaining.
 */
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Data;

/// <summary>A temporary resources folder holding small tables; every table starts as an empty array.</summary>
public sealed class TableFolder : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "quadrangle-tables-" + Guid.NewGuid().ToString("N"));

    public TableFolder()
    {
        Directory.CreateDirectory(Path.Combine(_root, "config"));
        foreach (var table in ConfigTable.All)
        {
            Write(table.Name, "[]");
        }

        Assets.TextFolder = _root;
    }

    public TableFolder Write(string table, string json)
    {
        File.WriteAllText(Path.Combine(_root, "config", table + ".json"), json);
        Assets.TextFolder = _root; // drops cached texts
        return this;
    }

    public TableFolder Delete(string table)
    {
        File.Delete(Path.Combine(_root, "config", table + ".json"));
        Assets.TextFolder = _root;
        return this;
    }

    /// <summary>
    /// Detaches the global folder before deleting the files, so later reads do not go to a removed
    /// path.
    /// </summary>
    public void Dispose()
    {
        Assets.TextFolder = null;
        Directory.Delete(_root, recursive: true);
    }
}
