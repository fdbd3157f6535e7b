using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.Navigation;

/// <summary>
/// Steers along a path over a <see cref="NavGraph"/>: whoever moves the body places the agent
/// under it, and the agent reports the velocity it steers with (towards the next corner at
/// <see cref="Speed"/>), how far is left and whether it is crossing an off-mesh link. A corner
/// counts as passed within <see cref="CornerRadius"/>, so a body that cuts corners is not sent
/// back. Planning is immediate, so a path is never pending; a new plan is made only when the
/// destination moves.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private const float ReplanDistance = 0.05f;
    public float CornerRadius = 0.35f;

    public NavGraph? Graph;
    public float Speed = 1.5f;
    public float StoppingDistance = 0.2f;
    public bool IsStopped;
    public bool UpdateUpAxis = true;
    public bool UpdateRotation = true;

    private readonly List<Vector3> _corners = new();
    private readonly List<bool> _linkTo = new();
    private int _next;
    private Vector3 _destination;
    private bool _hasDestination;

    public Vector3 Destination
    {
        get => _destination;
        set
        {
            if (_hasDestination && Vector3.Distance(value, _destination) < ReplanDistance) return;
            _destination = value;
            _hasDestination = true;
            Plan();
        }
    }

    public bool PathPending => false;

    public bool HasPath => _next < _corners.Count;

    /// <summary>The velocity the agent steers with now: the desired one, as it moves nothing itself.</summary>
    public Vector3 Velocity => DesiredVelocity;

    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var left = Flat(_corners[_next] - Transform.Position).Length();
            for (var i = _next + 1; i < _corners.Count; i++) left += Flat(_corners[i] - _corners[i - 1]).Length();
            return left;
        }
    }

    /// <summary>Towards the next corner at full speed; none when stopped, without a path or within the stopping distance.</summary>
    public Vector3 DesiredVelocity
    {
        get
        {
            if (IsStopped || !HasPath || RemainingDistance <= StoppingDistance) return Vector3.Zero;
            var way = _corners[_next] - Transform.Position;
            if (!IsOnOffMeshLink) way = Flat(way);
            return way.LengthSquared() > 1e-8f ? Vector3.Normalize(way) * Speed : Vector3.Zero;
        }
    }

    public bool IsOnOffMeshLink => HasPath && _linkTo[_next];

    protected internal override void OnFrame() => PassCorners();

    /// <summary>Every corner but the last is passed once within reach; the last one is the goal.</summary>
    private void PassCorners()
    {
        while (_next < _corners.Count - 1 && Flat(_corners[_next] - Transform.Position).Length() <= CornerRadius) _next++;
    }

    internal override void PrepareAhead() => MakeRoom();

    /// <summary>Room for the longest path and the graph's search, made at load or at the first plan, so no plan grows anything mid-play.</summary>
    private void MakeRoom()
    {
        if (Graph is null) return;
        Graph.PrepareSearch();
        _corners.EnsureCapacity(Graph.NodeCount + 2);
        _linkTo.EnsureCapacity(Graph.NodeCount + 2);
    }

    private void Plan()
    {
        _next = 0;
        MakeRoom();
        if (Graph is null || !Graph.FindPath(Transform.Position, _destination, _corners, _linkTo))
        {
            _corners.Clear();
            _linkTo.Clear();
            return;
        }
        PassCorners();
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
