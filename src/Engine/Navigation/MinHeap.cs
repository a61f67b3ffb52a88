namespace Quadrangle.Engine.Navigation;

/// <summary>A binary min-heap of ints by integer priority; keeps its storage, so reuse allocates nothing.</summary>
internal sealed class MinHeap(int capacity)
{
    private int[] _items = new int[capacity];
    private int[] _keys = new int[capacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int item, int key)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _keys, _keys.Length * 2);
        }

        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_keys[parent] <= key)
            {
                break;
            }

            _items[i] = _items[parent];
            _keys[i] = _keys[parent];
            i = parent;
        }

        _items[i] = item;
        _keys[i] = key;
    }

    public int Pop()
    {
        var top = _items[0];
        var item = _items[--Count];
        var key = _keys[Count];
        var i = 0;
        while (true)
        {
            var child = (i * 2) + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && _keys[child + 1] < _keys[child])
            {
                child++;
            }

            if (_keys[child] >= key)
            {
                break;
            }

            _items[i] = _items[child];
            _keys[i] = _keys[child];
            i = child;
        }

        _items[i] = item;
        _keys[i] = key;
        return top;
    }
}
