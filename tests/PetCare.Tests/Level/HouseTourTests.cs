using System.Numerics;
using System.Text.Json;
using PetCare.Game.Scenes.House;

namespace PetCare.Tests.Level;

public sealed class HouseTourTests
{
    [Fact]
    public void The_committed_tour_walks_through_every_room_out_into_the_garden_and_back_without_a_rescue()
    {
        using var run = new GamePlayRun();

        run.Play(GamePlayRun.Script("house-tour.txt"), 3100);

        var trace = run.Trace();
        var places = trace.Select(line => Place(Position(line))).ToList();
        var visits = places.Where((p, i) => i == 0 || p != places[i - 1]).ToList();
        Assert.Equal(["garden", "living room", "bedroom", "living room", "kitchen", "bathroom", "kitchen", "garden", "kitchen"], visits);
        Assert.All(trace, line => Assert.True(line.GetProperty("player").GetProperty("grounded").GetBoolean(), $"off the ground at frame {line.GetProperty("frame")}"));
        Assert.DoesNotContain(trace, line => line.GetProperty("log").EnumerateArray().Any(l => l.GetRawText().Contains(PetCare.Game.Player.SafetyNet.Message)));
    }

    private static Vector3 Position(JsonElement line)
    {
        var p = line.GetProperty("player").GetProperty("position");
        return new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
    }

    private static string Place(Vector3 p)
    {
        if (!HouseLayout.IsIndoors(p)) return "garden";
        foreach (var (name, room) in new[] { ("living room", HouseLayout.LivingRoom), ("kitchen", HouseLayout.Kitchen), ("bedroom", HouseLayout.Bedroom), ("bathroom", HouseLayout.Bathroom) })
            if (p.X >= room.Min.X && p.X <= room.Max.X && p.Z >= room.Min.Y && p.Z <= room.Max.Y) return name;
        return "garden";
    }
}
