/*
 * Appends ints to an array in which only the first Count slots are live.
 */
namespace Quadrangle.Engine.Navigation;

/// <summary>A growable list of ints that keeps its storage between uses.</summary>
internal sealed class IntBuffer(int capacity = 64)
{
    /// <summary>
    /// At least 4, since doubling a length of zero would never grow.
    /// </summary>
    private int[] _items = new int[Math.Max(4, capacity)];

    public int Count { get; private set; }

    /// <summary>
    /// Callers keep the index below Count; slots beyond it can hold stale values after Clear.
    /// </summary>
    public int this[int index] => _items[index];

    public void Add(int value)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = value;
    }

    public void Clear() => Count = 0;

    public void Reverse() => Array.Reverse(_items, 0, Count);
}
