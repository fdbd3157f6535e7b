/*
 * Checks how NavGraph turns the tops of floor boxes into a grid of nodes, joins them, finds paths
 * and tells floor from gap, and that a NavAgent plans on it without allocating. The constructor
 * sets up two floors that the tests share: a lawn over -3..3 with its top at y = 0, and a ledge
 * over x 9..11 with its top at y = 1. The gap between them is 6 wide, so only an added link can
 * join them.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Navigation;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Wildlife;

public sealed class NavGraphTests
{
    private static BoxCollider Floor(string name, Vector3 centre, Vector3 size)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private readonly BoxCollider _lawn;
    private readonly BoxCollider _ledge;

    public NavGraphTests()
    {
        // Comes before the floors: a GameObject is handed no engine here, so keep the engine made
        // first.
        _ = new Engine();
        _lawn = Floor("Lawn", new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 6f));
        _ledge = Floor("Ledge", new Vector3(10f, 0.5f, 0f), new Vector3(2f, 1f, 2f));   // a metre up, apart
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Nodes_join_every_neighbour_within_reach_and_a_step_in_index_order_however_the_floors_lie(bool onWorker)
    {
        // Across zero both ways, a step up within reach of the lawn's edge, and one too high.
        var floors = new[]
        {
            _lawn,
            Floor("Step", new Vector3(3.6f, -0.3f, 0.2f), new Vector3(1.2f, 1f, 1.7f)),
            Floor("Shelf", new Vector3(-3.7f, 0.5f, -1.1f), new Vector3(1.3f, 1f, 1.3f)),
        };

        var graph = onWorker ? await NavGraph.FromFloorsOnWorker(floors) : NavGraph.FromFloors(floors);

        // The same grid whichever thread builds it.
        var grid = NavGraph.FromFloors(floors);
        Assert.Equal(Enumerable.Range(0, grid.NodeCount).Select(grid.Node), Enumerable.Range(0, graph.NodeCount).Select(graph.Node));
        // One and a half spacings take in the diagonal neighbour, at 1.41 spacings, but not the
        // node two along, at 2.
        var reach = graph.Spacing * 1.5f;
        for (var a = 0; a < graph.NodeCount; a++)
        {
            // Tries each pair of nodes the slow way, as a check independent of how the graph finds
            // them. Assert.Equal compares in order, so the neighbours must also come in rising
            // index order.
            var expected = Enumerable.Range(0, graph.NodeCount).Where(b => b != a && Within(graph.Node(a), graph.Node(b), reach, graph.MaxStep));
            Assert.Equal(expected, graph.Neighbours(a));
        }
    }

    /// <summary>
    /// Height and flat distance are judged apart, so a step up does not use any of the reach.
    /// </summary>
    private static bool Within(Vector3 a, Vector3 b, float reach, float maxStep)
    {
        var d = b - a;
        return MathF.Abs(d.Y) <= maxStep && new Vector2(d.X, d.Z).Length() <= reach;
    }

    [Fact]
    public void The_floor_is_reachable_across_its_grid_and_a_separate_ledge_only_over_a_link()
    {
        var graph = NavGraph.FromFloors([_lawn, _ledge]);
        var corners = new List<Vector3>();
        var links = new List<bool>();

        Assert.True(graph.FindPath(new Vector3(-2.5f, 0f, -2.5f), new Vector3(2.5f, 0f, 2.5f), corners, links));
        Assert.All(corners, c => Assert.Equal(0f, c.Y));
        Assert.DoesNotContain(true, links);
        Assert.False(graph.FindPath(Vector3.Zero, new Vector3(10f, 1f, 0f), corners, links));

        // The link runs from the lawn's edge at x = 3 to the ledge's near edge at x = 9, a metre
        // higher, and only this way round is tried.
        graph.AddLink(new Vector3(3f, 0f, 0f), new Vector3(9f, 1f, 0f));

        Assert.True(graph.FindPath(Vector3.Zero, new Vector3(10f, 1f, 0f), corners, links));
        Assert.Equal(1, links.Count(l => l));
        Assert.Equal(1f, corners[^1].Y);
    }

    /// <summary>
    /// The lawn ends at x = 3, so 2.9 is on it and 4 is off; the ledge covers z -1..1, so 0.5 is on
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(2.9f, 0f, -2.9f, true)]
    [InlineData(4f, 0f, 0f, false)]     // off the edge
    [InlineData(10f, 1f, 0.5f, true)]   // on the ledge
    [InlineData(7f, 0f, 0f, false)]     // the gap between
    public void A_point_is_on_the_floor_only_over_a_floor_box(float x, float y, float z, bool onFloor)
        => Assert.Equal(onFloor, NavGraph.FromFloors([_lawn, _ledge]).IsOnFloor(new Vector3(x, y, z)));

    [Fact]
    public void An_agent_sent_further_than_its_first_trip_plans_without_allocating()
    {
        var agent = new GameObject("Walker").AddComponent<NavAgent>();
        agent.Graph = NavGraph.FromFloors([_lawn]);
        agent.Transform.Position = new Vector3(-2.5f, 0f, -2.5f);
        // The short first trip of 0.5 gets one-time allocations out of the way before the count
        // begins, and the longer trip must then manage with what is already there.
        agent.Destination = new Vector3(-2f, 0f, -2.5f);

        // Counts this thread only, so planning moved to a worker would escape the test. The second
        // reading comes before the assertions, which may allocate themselves.
        var before = GC.GetAllocatedBytesForCurrentThread();
        agent.Destination = new Vector3(2.5f, 0f, 2.5f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(agent.HasPath);
        // Setting Destination has planned at once, as no frame runs here. The straight line is
        // √(5² + 5²) = 7.07 long, so a path left over from the first trip would fail.
        Assert.True(agent.RemainingDistance > 6f);
        Assert.Equal(0, bytes);
    }
}
