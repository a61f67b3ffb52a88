namespace Quadrangle.Engine.Navigation;

/// <summary>The working memory of a running flood: distances and the bucket queue; shared by a grid's floods in turn.</summary>
internal sealed class FloodScratch
{
    public FloodScratch(int cells, int buckets)
    {
        Distance = new int[cells];
        Buckets = new IntBuffer[buckets];
        for (var i = 0; i < buckets; i++)
        {
            Buckets[i] = new IntBuffer(1024);
        }
    }

    public int[] Distance { get; }

    public IntBuffer[] Buckets { get; }

    private bool _taken;

    public bool TryTake()
    {
        if (_taken)
        {
            return false;
        }

        _taken = true;
        return true;
    }

    public void Release() => _taken = false;
}
