namespace Quadrangle.Engine.Navigation;

/// <summary>A binary min-heap of ints by integer priority; keeps its storage, so reuse allocates nothing.</summary>
internal sealed class MinHeap(int capacity)
{
    // Each item beside its key, so that a step down the heap reads one place rather than two arrays.
    private Entry[] _entries = new Entry[capacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int item, int key)
    {
        if (Count == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        var entries = _entries;
        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (entries[parent].Key <= key)
            {
                break;
            }

            entries[i] = entries[parent];
            i = parent;
        }

        entries[i] = new Entry(item, key);
    }

    public int Pop()
    {
        var entries = _entries;
        var top = entries[0].Item;
        var last = entries[--Count];
        var i = 0;
        while (true)
        {
            var child = (i * 2) + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && entries[child + 1].Key < entries[child].Key)
            {
                child++;
            }

            if (entries[child].Key >= last.Key)
            {
                break;
            }

            entries[i] = entries[child];
            i = child;
        }

        entries[i] = last;
        return top;
    }

    private readonly record struct Entry(int Item, int Key);
}
