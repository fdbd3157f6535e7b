/*
 * Checks that the gameplay camera shows the parrot without ending up inside scenery, during
 * flight, on a walk and close to walls. Two tests play input scripts and read the trace
 * afterwards. The others play empty scripts to advance the scene, move the parrot and turn the
 * orbit directly, and read the live objects between the calls. Those reach the scene through the
 * static Instance properties, so a run has to be started and played first.
 */
using System.Numerics;
using System.Text.Json;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Scenes.House;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Input;
using PetCare.Tests.Level;
using PetCare.Tests.Support;

namespace PetCare.Tests.Camera;

/// <summary>The gameplay camera in the GamePlay scene, played through the host and the input layer and read from the trace.</summary>
public sealed class GameplayCameraTests
{
    /// <summary>
    /// Sine of the pitch, since a unit forward vector's Y equals it: at 25 degrees the limit is
    /// about 0.423.
    /// </summary>
    private static readonly float TiltedUp = MathF.Sin(25f * MathF.PI / 180f);

    [Fact]
    public void Forward_flight_with_the_view_tilted_fully_up_climbs_at_least_three_units_in_four_seconds()
    {
        var script = GamePlayRun.Script("flight-climb.txt");
        var (from, to) = (KeyFrame(script, ScriptActionKind.KeyDown), KeyFrame(script, ScriptActionKind.KeyUp));
        Assert.Equal(240, to - from);
        using var run = GamePlayRun.FreePlay();

        run.Play(script, to + 60);

        var trace = run.Trace();
        // Both ends are included, so the range holds the frame of the key press, the frame of the
        // release and those between.
        var flight = trace.Where(line => Frame(line) >= from && Frame(line) <= to).ToList();
        Assert.All(flight, line => Assert.True(line.GetProperty("player").GetProperty("flying").GetBoolean()));
        Assert.All(flight, line => Assert.True(CameraClearance.CameraForward(line).Y >= TiltedUp, $"frame {Frame(line)}: the view looks along {CameraClearance.CameraForward(line)}"));
        var climbed = CameraClearance.PlayerPosition(flight[^1]).Y - CameraClearance.PlayerPosition(flight[0]).Y;
        Assert.True(climbed >= 3f, $"climbed {climbed}");
        // Takes the whole trace and not just the flight, so the frames before take-off and after
        // the release count too.
        Assert.Empty(CameraClearance.FramesInsideScenery(trace));
    }

    [Fact]
    public void On_the_ground_the_lowest_view_stays_above_the_floor_while_the_parrot_walks_round()
    {
        // The view dragged all the way down with the middle button, then a walk forward and round.
        var drag = string.Join("\n", Enumerable.Range(0, 12).Select(i => $"{132 + i} move 640 {575 - 25 * i}"));
        // The pointer moves while the middle button is down, from frame 131 to 150. W and D are
        // then held together for 240 frames, which takes the parrot round and not straight ahead.
        var script = $"""
            130 move 640 600
            131 press middle
            {drag}
            150 release middle
            160 down W
            160 down D
            400 up D
            400 up W
            """;
        using var run = GamePlayRun.FreePlay();

        run.Play(script, 420);

        var walk = run.Trace().Where(line => Frame(line) >= 160).ToList();
        Assert.Empty(CameraClearance.FramesInsideScenery(walk));
        Assert.All(walk, line => Assert.True(CameraClearance.CameraPosition(line).Y > 0.05f, $"frame {Frame(line)}: the view is at {CameraClearance.CameraPosition(line)}"));
        // An orbit at its lowest looks up at the parrot. A forward Y of 0 or less would mean that
        // the view had left that position during the walk.
        Assert.All(walk, line => Assert.True(CameraClearance.CameraForward(line).Y > 0f, $"frame {Frame(line)}: the view no longer looks up"));
    }

    [Fact]
    public void With_the_parrot_s_back_to_a_house_wall_the_view_goes_outside_and_the_wall_is_cut_away_until_the_view_turns_back()
    {
        using var run = GamePlayRun.FreePlay();
        // An empty script sends no input; the frames let the scene start before its objects are
        // looked up.
        run.Play("", 130);
        var wall = GameObject.Find("Back Wall West")!.GetComponent<CutawayOccluder>()!;
        var cameras = CameraManager.Instance!;
        // Stands 0.2 inside the house's low-Z edge. HouseMin is two-dimensional, so its Y is a
        // world Z.
        GameManager.Instance!.Player!.Transform.Position = new Vector3(-2f, HouseKit.FloorTop, HouseLayout.HouseMin.Y + 0.2f);

        cameras.CameraRotateTo(180f); // the orbit's side of the parrot lies behind the wall
        run.Play("", 10);
        var view = cameras.CameraBrain!.Transform.Position;
        // Beyond the wall's full thickness, so the view is outside the house and not within the
        // wall.
        Assert.True(view.Z < HouseLayout.HouseMin.Y - HouseLayout.WallThickness, $"the view is at {view}");
        Assert.True(wall.IsCutAway);
        Assert.False(CameraClearance.CameraIsInsideScenery());

        cameras.CameraRotateTo(0f);
        run.Play("", 10);
        // Read again after the turn, as the earlier position was a copied value.
        view = cameras.CameraBrain.Transform.Position;
        Assert.True(HouseLayout.IsIndoors(view), $"the view is at {view}");
        // Being cut away must follow the view back, or the wall would stay open once the camera is
        // indoors.
        Assert.False(wall.IsCutAway);
    }

    [Theory]
    [InlineData(-2f, -1.5f)]    // the bedroom, clear of the furniture
    [InlineData(-2.6f, 0f)]     // in the doorway to the living room
    [InlineData(-4.75f, 4.75f)] // the living room's corner by the bookshelf
    [InlineData(2.5f, 8f)]      // the front garden, facing the house
    public void Wherever_the_view_is_turned_it_stays_out_of_the_scenery_and_sees_the_parrot(float x, float z)
    {
        using var run = GamePlayRun.FreePlay();
        run.Play("", 130);
        var cameras = CameraManager.Instance!;
        var rig = cameras.MainCamera!;
        var parrot = GameManager.Instance!.Player!.Transform;
        parrot.Position = new Vector3(x, HouseKit.FloorTop, z);
        // Gives the camera time to catch up with the parrot after it was moved in one jump.
        run.Play("", 20);

        // Problems are collected and not asserted one by one, so a failure lists the angle and
        // height of each bad view.
        var blocked = new List<string>();
        // Three orbit heights times twelve angles give 36 views per place. The angles run from
        // -180 to 150, as 180 would repeat the first.
        foreach (var height in new[] { 0f, 0.5f, 1f })
        for (var angle = -180f; angle < 180f; angle += 30f)
        {
            rig.YAxis.Value = height;
            cameras.CameraRotateTo(angle);
            // Two frames let the view take up the new angle and height before it is measured.
            run.Play("", 2);
            var view = cameras.CameraBrain!.Transform.Position;
            if (CameraClearance.CameraIsInsideScenery()) blocked.Add($"{angle}/{height}: inside at {view}");
            // Being clear of scenery is not enough: something between the view and the point it
            // looks at would still hide the parrot.
            foreach (var hidden in CameraClearance.SightBlockers(view, rig.LookAt!.Position)) blocked.Add($"{angle}/{height}: {hidden} hides the parrot from {view}");
        }
        Assert.Empty(blocked);
    }

    private static int Frame(JsonElement line) => line.GetProperty("frame").GetInt32();

    private static int KeyFrame(InputScript script, ScriptActionKind kind) => script.Actions.Single(a => a.Kind == kind && a.Key == Key.W).Frame;
}
