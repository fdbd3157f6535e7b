using System.Numerics;
using System.Text.Json;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Platform.Cameras;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Support;

/// <summary>
/// Whether the rendering camera ends a frame inside the scenery (the colliders on the Ground
/// and Wall layers): checked on the running scene, or afterwards for every camera point of a
/// trace against the scenery as it stands then (walls and floors do not move).
/// </summary>
internal static class CameraClearance
{
    public static readonly int Scenery = Layers.Mask(Layers.Ground, Layers.Wall);

    // The camera point itself, not its near plane: a hair of a sphere.
    private const float Point = 1e-3f;

    public static bool IsInsideScenery(Vector3 point) => PhysicsQuery.CheckSphere(point, Point, Scenery);

    /// <summary>The gameplay camera of the running scene, now.</summary>
    public static bool CameraIsInsideScenery()
    {
        var brain = CameraManager.Instance?.CameraBrain;
        Assert.NotNull(brain);
        return IsInsideScenery(brain.Transform.Position);
    }

    /// <summary>The scenery between a view and its target that is not cut away now, by name.</summary>
    public static List<string> SightBlockers(Vector3 view, Vector3 target)
    {
        var hits = new List<Collider>();
        PhysicsQuery.SphereCastAll(view, Point, target - view, Vector3.Distance(view, target), Scenery, hits);
        return hits.Where(h => h.GetComponentInParent<CutawayOccluder>() is not { IsCutAway: true }).Select(h => h.Name).ToList();
    }

    /// <summary>The frames of the trace whose camera point lies inside the scenery, as "frame (x, y, z)".</summary>
    public static List<string> FramesInsideScenery(IEnumerable<JsonElement> trace)
    {
        var inside = new List<string>();
        foreach (var line in trace)
        {
            if (line.GetProperty("camera").ValueKind != JsonValueKind.Object) continue;
            var point = CameraPosition(line);
            if (IsInsideScenery(point)) inside.Add($"{line.GetProperty("frame").GetInt32()} {point}");
        }
        return inside;
    }

    public static Vector3 CameraPosition(JsonElement line) => Vector(line.GetProperty("camera").GetProperty("position"));

    public static Vector3 CameraForward(JsonElement line) => Vector(line.GetProperty("camera").GetProperty("forward"));

    public static Vector3 PlayerPosition(JsonElement line) => Vector(line.GetProperty("player").GetProperty("position"));

    private static Vector3 Vector(JsonElement xyz) => new(xyz[0].GetSingle(), xyz[1].GetSingle(), xyz[2].GetSingle());
}
