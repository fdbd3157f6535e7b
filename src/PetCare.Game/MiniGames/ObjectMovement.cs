using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Moves its object back and forth between two points, at most <see cref="speed"/> world units a
/// frame. It turns back the frame after it landed on an end, judged by x against the ends' x of
/// the first frame.
/// </summary>
public sealed class ObjectMovement : Behaviour
{
    public Transform? pointA;
    public Transform? pointB;
    public bool isRight = true;
    public float speed = 0.3f;
    public Vector3 pointAPosition;
    public Vector3 pointBPosition;

    protected override void OnFirstFrame()
    {
        pointAPosition = new Vector3(pointA?.Position.X ?? 0f, 0f, 0f);
        pointBPosition = new Vector3(pointB?.Position.X ?? 0f, 0f, 0f);
    }

    protected override void OnFrame()
    {
        if (pointA is null || pointB is null) return;
        var v = new Vector3(Transform.Position.X, 0f, 0f);
        if (isRight)
        {
            Transform.Position = MoveTowards(Transform.Position, pointB.Position, speed);
            if (v == pointBPosition) isRight = false;
        }
        else
        {
            Transform.Position = MoveTowards(Transform.Position, pointA.Position, speed);
            if (v == pointAPosition) isRight = true;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var distance = gap.Length();
        return distance <= step || distance == 0f ? to : from + gap / distance * step;
    }
}
