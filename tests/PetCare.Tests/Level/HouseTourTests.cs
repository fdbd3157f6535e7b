/*
 * Replays the recorded house tour once and judges it from its trace. The lazy Run field plays the
 * script, keeps the trace lines and lists the frames whose camera ended inside scenery; the tests
 * share that one result. From the trace they read the order of places visited, the absence of
 * safety-net messages and the time spent standing on furniture. Position and Place turn a trace
 * line into a point and the point into a room's name.
 */
using System.Numerics;
using System.Text.Json;
using PetCare.Game.Player;
using PetCare.Game.Scenes.House;
using PetCare.Tests.Support;

namespace PetCare.Tests.Level;

/// <summary>The committed house tour played headless, checked from its trace.</summary>
public sealed class HouseTourTests
{
    /// <summary>
    /// The tour is thousands of frames long, so it is played on first use and reused. The camera
    /// check needs the scene's scenery and so runs before the using disposes the run; the parsed
    /// trace lives on after it.
    /// </summary>
    private static readonly Lazy<(List<JsonElement> Trace, List<string> CameraInside)> Run = new(() =>
    {
        using var run = GamePlayRun.FreePlay();
        run.Play(GamePlayRun.Script("house-tour.txt"), 4179);
        var trace = run.Trace();
        // Walls and floors do not move: the scenery as it stands at the end judges every frame's view.
        return (trace, CameraClearance.FramesInsideScenery(trace));
    });

    private static List<JsonElement> Tour => Run.Value.Trace;

    [Fact]
    public void The_tour_passes_through_every_room_out_into_the_garden_and_back_without_a_rescue()
    {
        var places = Tour.Select(line => Place(Position(line))).ToList();
        // Keeps a place only when it differs from the frame before: garden, garden, kitchen,
        // kitchen becomes garden, kitchen. A return to a room therefore shows up again in the
        // list.
        var visits = places.Where((p, i) => i == 0 || p != places[i - 1]).ToList();

        Assert.Equal(["garden", "living room", "kitchen", "bathroom", "kitchen", "garden", "kitchen", "living room", "bedroom"], visits);
        Assert.DoesNotContain(Tour, line => line.GetProperty("log").EnumerateArray().Any(l => l.GetRawText().Contains(SafetyNet.Message)));
    }

    [Fact]
    public void The_camera_never_ends_a_frame_inside_a_wall_a_floor_or_the_furniture_on_the_tour()
        => Assert.Empty(Run.Value.CameraInside);

    public static TheoryData<string, Vector3, Vector2, float> Landings => new()
    {
        // Footprints widened by the reach of the ground rays, which hold the bird over an edge.
        { "bookshelf", HouseLayout.Bookshelf, new Vector2(0.45f, 1.2f), HouseLayout.BookshelfHeight },
        { "sofa", HouseLayout.Sofa, new Vector2(0.92f, 2.2f), HouseLayout.SofaSeatHeight },
        { "fridge", HouseLayout.Fridge, new Vector2(0.7f, 0.7f), HouseLayout.FridgeHeight },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void The_tour_lands_on_the_furniture_and_stands_there_at_its_height(string name, Vector3 foot, Vector2 size, float height)
    {
        var standing = Tour.Where(line =>
        {
            var player = line.GetProperty("player");
            var p = Position(line);
            // On the ground, not flying, within half the footprint plus 0.2 on both axes, and at
            // the right height to within 0.02. For the bookshelf that is 0.45 / 2 + 0.2 = 0.425
            // along X and 0.8 along Z.
            return player.GetProperty("grounded").GetBoolean() && !player.GetProperty("flying").GetBoolean()
                && MathF.Abs(p.X - foot.X) <= size.X / 2f + 0.2f && MathF.Abs(p.Z - foot.Z) <= size.Y / 2f + 0.2f
                && MathF.Abs(p.Y - height) < 0.02f;
        }).Count();

        // A second standing there, not a brush on the way past.
        Assert.True(standing >= 60, $"{name}: stood {standing} frames at {height}");
    }

    private static Vector3 Position(JsonElement line)
    {
        var p = line.GetProperty("player").GetProperty("position");
        return new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
    }

    /// <summary>
    /// Rooms are flat rectangles whose Y holds the world's Z, and their edges count as inside. On
    /// an edge two rooms share, the first in the list wins.
    /// </summary>
    private static string Place(Vector3 p)
    {
        if (!HouseLayout.IsIndoors(p)) return "garden";
        foreach (var (name, room) in new[] { ("living room", HouseLayout.LivingRoom), ("kitchen", HouseLayout.Kitchen), ("bedroom", HouseLayout.Bedroom), ("bathroom", HouseLayout.Bathroom) })
            if (p.X >= room.Min.X && p.X <= room.Max.X && p.Z >= room.Min.Y && p.Z <= room.Max.Y) return name;
        // An indoor point that no room's rectangle holds is also called garden, so a gap between
        // rooms would appear as an extra visit.
        return "garden";
    }
}
