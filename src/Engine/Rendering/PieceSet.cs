namespace Quadrangle.Engine.Rendering;

/// <summary>Vertices gathered into pieces: a union of sets, each named by one of its vertices.</summary>
internal sealed class PieceSet
{
    private readonly int[] _parent;

    public PieceSet(int count)
    {
        _parent = new int[count];
        for (var i = 0; i < count; i++)
        {
            _parent[i] = i;
        }
    }

    /// <summary>The vertex that names the piece <paramref name="vertex"/> belongs to.</summary>
    public int Of(int vertex)
    {
        while (_parent[vertex] != vertex)
        {
            _parent[vertex] = _parent[_parent[vertex]];
            vertex = _parent[vertex];
        }

        return vertex;
    }

    public void Join(int a, int b)
    {
        a = Of(a);
        b = Of(b);
        if (a != b)
        {
            _parent[a] = b;
        }
    }
}
