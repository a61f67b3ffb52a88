namespace Quadrangle.Game.Core.Data;

/// <summary>The two list rules by which a loaded save is completed from the initial save, position by position.</summary>
internal static class SaveMerge
{
    /// <summary>
    /// Cuts the loaded list to the template's length, merges each entry with the template's entry at its position,
    /// and appends the template's own entries where the loaded list is shorter.
    /// </summary>
    public static void MergeList<T>(List<T> loaded, List<T> template, Action<T, T> merge)
    {
        if (loaded.Count > template.Count)
        {
            loaded.RemoveRange(template.Count, loaded.Count - template.Count);
        }

        for (var i = 0; i < template.Count; i++)
        {
            if (i < loaded.Count)
            {
                merge(loaded[i], template[i]);
            }
            else
            {
                loaded.Add(template[i]);
            }
        }
    }

    /// <summary>A loaded 0 takes the template's entry at the same position; neither list grows or shrinks.</summary>
    public static void FillZeros(List<int> loaded, List<int> template)
    {
        for (var i = 0; i < loaded.Count && i < template.Count; i++)
        {
            if (loaded[i] == 0)
            {
                loaded[i] = template[i];
            }
        }
    }
}
