using Quadrangle.Engine.Resources;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Playtest;

/// <summary>The tables part of the check verb: loads the real tables and reports every broken reference between them.</summary>
public static class CheckTables
{
    /// <summary>Prints each fault with its table and row; returns the number of faults.</summary>
    public static int Run(TextWriter output)
    {
        var folder = Assets.TextFolder;
        output.WriteLine($"tables: {(folder == null ? "no resources folder found" : Path.Combine(folder, "config"))}");
        var result = ConfigReferenceCheck.Run();
        foreach (var fault in result.Faults)
        {
            output.WriteLine($"  FAULT {fault}");
        }

        output.WriteLine($"tables: {result.Faults.Count} fault(s)");
        return result.Faults.Count;
    }
}
