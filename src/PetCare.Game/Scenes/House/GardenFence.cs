/*
 * Encloses the grounds twice: with a fence that is only drawn, and with invisible walls and a lid
 * that do the stopping. Build works from the corners GroundsMin and GroundsMax, whose Y is world
 * Z, and calls Side for each edge, then BuildGate, then Bounds. Drawn pieces are set up for
 * merging by cell, while the bounds are bare colliders on their own layer.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using static PetCare.Game.Scenes.House.HouseLayout;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// A white picket fence on every side of the grounds with the gate on the front path, and the
/// bounds above it: an invisible wall on each side and a lid at <see cref="HouseLayout.BoundsHeight"/>,
/// so no walk or flight leaves the garden.
/// </summary>
public static class GardenFence
{
    private static readonly Color Paint = Color.FromHex("#f6f2e8");
    private static readonly Color GateWood = Color.FromHex("#a8764a");
    private const float Height = 0.9f;
    /// <summary>
    /// This is the least distance between neighbouring pickets, not between the thicker posts,
    /// which replace every sixth picket.
    /// </summary>
    private const float PostSpacing = 0.5f;
    private const float BarrierThickness = 0.4f;

    public static void Build(Transform garden)
    {
        var fence = new GameObject("Fence", garden).Transform;
        var (min, max) = (GroundsMin, GroundsMax);
        // The edge at the largest Z is the front, and the only one given a gate position.
        Side(fence, new Vector3(min.X, 0f, max.Y), new Vector3(max.X, 0f, max.Y), Gate.X);
        Side(fence, new Vector3(min.X, 0f, min.Y), new Vector3(max.X, 0f, min.Y), null);
        Side(fence, new Vector3(min.X, 0f, min.Y), new Vector3(min.X, 0f, max.Y), null);
        Side(fence, new Vector3(max.X, 0f, min.Y), new Vector3(max.X, 0f, max.Y), null);
        BuildGate(fence);
        HouseDressing.MergeForDrawing(fence, HouseDressing.GroundsCell);
        Bounds(fence, min, max);
    }

    /// <summary>Pickets from one corner to the next, two rails behind them, a gap for the gate where asked.</summary>
    private static void Side(Transform fence, Vector3 from, Vector3 to, float? gateAt)
    {
        var length = Vector3.Distance(from, to);
        var along = (to - from) / length;
        // Rounding down and then spreading the pickets evenly makes the last one land on the far
        // corner: a side of 10.3 gets 20 gaps of 0.515. A side must be at least PostSpacing long,
        // because count is a divisor below.
        var count = (int)(length / PostSpacing);
        for (var i = 0; i <= count; i++)
        {
            var at = from + along * (i * length / count);
            // Only X is compared, so a gate position makes sense only for a side running along X.
            if (gateAt is { } gate && MathF.Abs(at.X - gate) < DoorWidth / 2f + 0.05f) continue;
            var post = i % 6 == 0;
            var size = post ? new Vector3(0.12f, Height + 0.1f, 0.12f) : new Vector3(0.08f, Height, 0.08f);
            SceneryKit.Shape(post ? "Fence Post" : "Picket", Mesh.Box, at + new Vector3(0f, size.Y / 2f, 0f), size, Paint, fence);
        }
        var middle = (from + to) / 2f;
        // Abs keeps the length positive whichever way the side runs. A side of 30 along X gives a
        // rail of (30.03, 0.07, 0.03).
        var rail = Vector3.Abs(along) * length + new Vector3(0.03f, 0.07f, 0.03f);
        // Moving the rails 0.05 inward puts them against the house side of the pickets, whose half
        // depth is 0.04.
        foreach (var y in new[] { 0.25f, 0.7f })
            SceneryKit.Shape("Fence Rail", Mesh.Box, middle + new Vector3(0f, y, 0f) - Outward(middle) * 0.05f, rail, Paint, fence);
    }

    private static void BuildGate(Transform fence)
    {
        // Half the post's 0.16 width is added to the offset, so the inner faces stand exactly
        // DoorWidth apart.
        foreach (var side in new[] { -1f, 1f })
            SceneryKit.Shape("Gate Post", Mesh.Box, Gate + new Vector3(side * (DoorWidth / 2f + 0.08f), 0.6f, 0f), new Vector3(0.16f, 1.2f, 0.16f), GateWood, fence);
        var gate = new GameObject("Gate", fence).Transform;
        for (var i = 0; i < 6; i++)
            SceneryKit.Shape("Gate Board", Mesh.Box, Gate + new Vector3(-0.5f + i * 0.2f, 0.45f, 0f), new Vector3(0.14f, 0.8f, 0.05f), GateWood, gate);
        SceneryKit.Shape("Gate Brace", Mesh.Box, Gate + new Vector3(0f, 0.45f, -0.04f), new Vector3(1.3f, 0.08f, 0.03f), GateWood, gate, euler: new Vector3(0f, 0f, 30f));
    }

    /// <summary>The invisible walls round the grounds, from below the lawn up to the lid.</summary>
    private static void Bounds(Transform fence, Vector2 min, Vector2 max)
    {
        var bounds = new GameObject("Bounds", fence).Transform;
        var size = max - min;
        var centre = (min + max) / 2f;
        // Together these make the walls run from -2 up to BoundsHeight: a height of 10 gives
        // centre 4 and size 12. The lawn's underside is at -1, so no gap opens beneath it.
        var y = BoundsHeight / 2f - 1f;
        var h = BoundsHeight + 2f;
        // Shifting each wall out by half its thickness puts its inner face on the edge of the
        // grounds. The extra 1 in length adds 0.5 at each end, more than the 0.4 thickness, which
        // closes the corners.
        HouseKit.Barrier("Bound Front", bounds, new Vector3(centre.X, y, max.Y + BarrierThickness / 2f), new Vector3(size.X + 1f, h, BarrierThickness), Layers.Bounds);
        HouseKit.Barrier("Bound Back", bounds, new Vector3(centre.X, y, min.Y - BarrierThickness / 2f), new Vector3(size.X + 1f, h, BarrierThickness), Layers.Bounds);
        HouseKit.Barrier("Bound West", bounds, new Vector3(min.X - BarrierThickness / 2f, y, centre.Y), new Vector3(BarrierThickness, h, size.Y + 1f), Layers.Bounds);
        HouseKit.Barrier("Bound East", bounds, new Vector3(max.X + BarrierThickness / 2f, y, centre.Y), new Vector3(BarrierThickness, h, size.Y + 1f), Layers.Bounds);
        // The lid's underside is at BoundsHeight, resting on the wall tops, and it overhangs
        // enough to cover them.
        HouseKit.Barrier("Bound Lid", bounds, new Vector3(centre.X, BoundsHeight + BarrierThickness / 2f, centre.Y), new Vector3(size.X + 1f, BarrierThickness, size.Y + 1f), Layers.Bounds);
    }

    private static Vector3 Outward(Vector3 point)
    {
        var centre = (GroundsMin + GroundsMax) / 2f;
        var offset = new Vector2(point.X, point.Z) - centre;
        // Offsets are divided by the size of the grounds so that a long, narrow plot still picks
        // the nearest edge. The middle of the front side gives 0 against 0.5, hence (0, 0, 1). The
        // exact centre gives a zero vector.
        return MathF.Abs(offset.X / (GroundsMax.X - GroundsMin.X)) > MathF.Abs(offset.Y / (GroundsMax.Y - GroundsMin.Y))
            ? new Vector3(MathF.Sign(offset.X), 0f, 0f)
            : new Vector3(0f, 0f, MathF.Sign(offset.Y));
    }
}
