using System.Numerics;
using PetCare.Platform.Physics;

namespace PetCare.Platform.Navigation;

/// <summary>
/// The walkable floor as a graph: points on a grid over the top faces of the floor's box
/// colliders (axis-aligned), joined to their neighbours where the height step is small, plus
/// off-mesh links where a jump or a climb joins two places. Paths are planned with A* into
/// buffers made once, so planning allocates nothing.
/// </summary>
public sealed class NavGraph
{
    private readonly List<Vector3> _nodes = new();
    private readonly List<List<Edge>> _edges = new();
    private float[] _cost = [];
    private float[] _estimate = [];
    private int[] _from = [];
    private bool[] _closed = [];
    private bool[] _open = [];
    private int[] _reverse = [];

    public NavGraph(float spacing = 0.5f, float maxStep = 0.3f)
    {
        Spacing = spacing;
        MaxStep = maxStep;
    }

    public float Spacing { get; }

    public float MaxStep { get; }

    public int NodeCount => _nodes.Count;

    public Vector3 Node(int i) => _nodes[i];

    /// <summary>A grid of points over the top of each floor box, joined where neighbours are close in reach and height.</summary>
    public static NavGraph FromFloors(IEnumerable<BoxCollider> floors, float spacing = 0.5f, float maxStep = 0.3f)
        => FromBoxes(Boxes(floors), spacing, maxStep);

    /// <summary>
    /// As <see cref="FromFloors"/>, with the floors read now and the graph built on a worker: a
    /// scene built in slices takes it a slice later (a garden's took 5-10 ms of a frame).
    /// </summary>
    public static Task<NavGraph> FromFloorsOnWorker(IEnumerable<BoxCollider> floors, float spacing = 0.5f, float maxStep = 0.3f)
    {
        var boxes = Boxes(floors);
        return Task.Run(() => FromBoxes(boxes, spacing, maxStep));
    }

    private static (Vector3 Centre, Vector3 Size)[] Boxes(IEnumerable<BoxCollider> floors)
        => [.. floors.Select(floor => (floor.Transform.TransformPoint(floor.Center), floor.Size * floor.Transform.LossyScale))];

    private static NavGraph FromBoxes((Vector3 Centre, Vector3 Size)[] floors, float spacing, float maxStep)
    {
        var graph = new NavGraph(spacing, maxStep);
        foreach (var (centre, size) in floors)
        {
            var top = centre.Y + size.Y / 2f;
            var columns = Math.Max(1, (int)(size.X / spacing));
            var rows = Math.Max(1, (int)(size.Z / spacing));
            for (var r = 0; r < rows; r++)
                for (var c = 0; c < columns; c++)
                    graph.AddNode(new Vector3(centre.X - size.X / 2f + (c + 0.5f) * size.X / columns, top, centre.Z - size.Z / 2f + (r + 0.5f) * size.Z / rows));
        }
        graph.JoinNeighbours();
        return graph;
    }

    public int AddNode(Vector3 point)
    {
        _nodes.Add(point);
        _edges.Add(new List<Edge>());
        return _nodes.Count - 1;
    }

    /// <summary>A jump or climb between the nodes nearest the two points, both ways.</summary>
    public void AddLink(Vector3 from, Vector3 to)
    {
        var a = Nearest(from);
        var b = Nearest(to);
        if (a < 0 || b < 0 || a == b) return;
        Join(a, b, link: true);
    }

    public int Nearest(Vector3 point)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _nodes.Count; i++)
        {
            var d = Vector3.DistanceSquared(_nodes[i], point);
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }
        return best;
    }

    /// <summary>Whether a point stands on the floor: within a grid step of a node across, and a step in height.</summary>
    public bool IsOnFloor(Vector3 point)
    {
        var i = Nearest(point);
        if (i < 0) return false;
        var node = _nodes[i];
        var across = new Vector2(point.X - node.X, point.Z - node.Z).Length();
        return across <= Spacing && MathF.Abs(point.Y - node.Y) <= MaxStep + 0.5f;
    }

    /// <summary>
    /// Fills the corners from the node nearest the start to the node nearest the goal, and for each
    /// corner whether the way to it is an off-mesh link. False when the goal cannot be reached.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners, List<bool> linkTo)
    {
        corners.Clear();
        linkTo.Clear();
        var s = Nearest(start);
        var g = Nearest(goal);
        if (s < 0 || g < 0) return false;
        EnsureBuffers();
        for (var i = 0; i < _nodes.Count; i++)
        {
            _cost[i] = float.PositiveInfinity;
            _closed[i] = _open[i] = false;
            _from[i] = -1;
        }
        _cost[s] = 0f;
        _estimate[s] = Vector3.Distance(_nodes[s], _nodes[g]);
        _open[s] = true;
        while (NextOpen() is var current and >= 0)
        {
            if (current == g) return Trace(g, corners, linkTo);
            _open[current] = false;
            _closed[current] = true;
            foreach (var edge in _edges[current])
            {
                if (_closed[edge.To]) continue;
                var cost = _cost[current] + edge.Length;
                if (cost >= _cost[edge.To]) continue;
                _cost[edge.To] = cost;
                _estimate[edge.To] = cost + Vector3.Distance(_nodes[edge.To], _nodes[g]);
                _from[edge.To] = current;
                _open[edge.To] = true;
            }
        }
        return false;
    }

    private bool Trace(int goal, List<Vector3> corners, List<bool> linkTo)
    {
        var count = 0;
        for (var n = goal; n >= 0; n = _from[n]) _reverse[count++] = n;
        for (var i = count - 1; i >= 0; i--)
        {
            var node = _reverse[i];
            corners.Add(_nodes[node]);
            linkTo.Add(i < count - 1 && IsLink(_reverse[i + 1], node));
        }
        return true;
    }

    private bool IsLink(int a, int b)
    {
        foreach (var edge in _edges[a]) if (edge.To == b) return edge.Link;
        return false;
    }

    private int NextOpen()
    {
        var best = -1;
        for (var i = 0; i < _nodes.Count; i++)
            if (_open[i] && (best < 0 || _estimate[i] < _estimate[best])) best = i;
        return best;
    }

    /// <summary>Makes the search's buffers for the nodes there are now, ahead of the first path.</summary>
    internal void PrepareSearch() => EnsureBuffers();

    private void EnsureBuffers()
    {
        if (_cost.Length == _nodes.Count) return;
        var n = _nodes.Count;
        (_cost, _estimate, _from, _closed, _open, _reverse) = (new float[n], new float[n], new int[n], new bool[n], new bool[n], new int[n]);
    }

    /// <summary>
    /// Joins every two nodes within reach, looking only in the cells of a grid as wide as the
    /// reach round each (a garden's thousands of nodes, pair by pair, took a long frame); the
    /// pairs join in the same order as a walk over all pairs would, so paths come out the same.
    /// </summary>
    private void JoinNeighbours()
    {
        var reach = Spacing * 1.5f;
        var cells = new Dictionary<(int, int), List<int>>();
        (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / reach), (int)MathF.Floor(p.Z / reach));
        for (var i = 0; i < _nodes.Count; i++)
        {
            var cell = CellOf(_nodes[i]);
            if (!cells.TryGetValue(cell, out var members)) cells[cell] = members = new List<int>();
            members.Add(i);
        }
        var later = new List<int>();
        for (var a = 0; a < _nodes.Count; a++)
        {
            var (x, z) = CellOf(_nodes[a]);
            later.Clear();
            for (var dx = -1; dx <= 1; dx++)
                for (var dz = -1; dz <= 1; dz++)
                    if (cells.TryGetValue((x + dx, z + dz), out var members))
                        foreach (var b in members)
                            if (b > a && Near(_nodes[a], _nodes[b], reach)) later.Add(b);
            later.Sort();
            foreach (var b in later) Join(a, b, link: false);
        }
    }

    /// <summary>The nodes a node is joined to, in the order its edges were made.</summary>
    internal IEnumerable<int> Neighbours(int node) => _edges[node].Select(edge => edge.To);

    private bool Near(Vector3 a, Vector3 b, float reach)
    {
        var d = b - a;
        return MathF.Abs(d.Y) <= MaxStep && new Vector2(d.X, d.Z).Length() <= reach;
    }

    private void Join(int a, int b, bool link)
    {
        var length = Vector3.Distance(_nodes[a], _nodes[b]);
        _edges[a].Add(new Edge(b, length, link));
        _edges[b].Add(new Edge(a, length, link));
    }

    private readonly record struct Edge(int To, float Length, bool Link);
}
