/*
 * Plays scripted keyboard and mouse input through the GamePlay scene and checks the camera from
 * the trace, which has one JSON line per recorded frame. Each test starts a free-play run, plays a
 * script for a number of frames, picks trace lines by frame number and tests them with the
 * CameraClearance helpers. The flight test takes its frame range from the script's own key
 * actions.
 */
using System.Numerics;
using System.Text.Json;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Input;
using PetCare.Tests.Level;
using PetCare.Tests.Support;

namespace PetCare.Tests.Camera;

/// <summary>The gameplay camera in the GamePlay scene, played through the host and the input layer and read from the trace.</summary>
public sealed class FlightClimbTests
{
    /// <summary>
    /// The Y part of a unit vector pitched up by 25 degrees, about 0.423, so it can be compared
    /// directly with the view's forward vector.
    /// </summary>
    private static readonly float TiltedUp = MathF.Sin(25f * MathF.PI / 180f);

    [Fact]
    public void Forward_flight_with_the_view_tilted_fully_up_climbs_at_least_three_units_in_four_seconds()
    {
        var script = GamePlayRun.Script("flight-climb.txt");
        var (from, to) = (KeyFrame(script, ScriptActionKind.KeyDown), KeyFrame(script, ScriptActionKind.KeyUp));
        // Ties the script to the test's name: 240 frames at 60 per second are the four seconds.
        Assert.Equal(240, to - from);
        using var run = GamePlayRun.FreePlay();

        // Plays 60 frames beyond the key release, so the scenery check below also covers the end
        // of the flight.
        run.Play(script, to + 60);

        var trace = run.Trace();
        var flight = trace.Where(line => Frame(line) >= from && Frame(line) <= to).ToList();
        Assert.All(flight, line => Assert.True(line.GetProperty("player").GetProperty("flying").GetBoolean()));
        Assert.All(flight, line => Assert.True(CameraClearance.CameraForward(line).Y >= TiltedUp, $"frame {Frame(line)}: the view looks along {CameraClearance.CameraForward(line)}"));
        // Net height from the first to the last frame; a dip in between is allowed.
        var climbed = CameraClearance.PlayerPosition(flight[^1]).Y - CameraClearance.PlayerPosition(flight[0]).Y;
        Assert.True(climbed >= 3f, $"climbed {climbed}");
        Assert.Empty(CameraClearance.FramesInsideScenery(trace));
    }

    [Fact]
    public void On_the_ground_the_lowest_view_stays_above_the_floor_while_the_parrot_walks_round()
    {
        // The view dragged all the way down with the middle button, then a walk forward and round.
        var drag = string.Join("\n", Enumerable.Range(0, 12).Select(i => $"{132 + i} move 640 {575 - 25 * i}"));
        // The drag fills frames 132 to 143, moving the pointer from 575 to 300 in steps of 25. The
        // button is released at 150, before W and D go down at 160, so the walk starts with the
        // view already at its lowest.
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

        // Leaves out the frames of the drag, when the view is still on its way down.
        var walk = run.Trace().Where(line => Frame(line) >= 160).ToList();
        Assert.Empty(CameraClearance.FramesInsideScenery(walk));
        Assert.All(walk, line => Assert.True(CameraClearance.CameraPosition(line).Y > 0.05f, $"frame {Frame(line)}: the view is at {CameraClearance.CameraPosition(line)}"));
        Assert.All(walk, line => Assert.True(CameraClearance.CameraForward(line).Y > 0f, $"frame {Frame(line)}: the view no longer looks up"));
    }

    private static int Frame(JsonElement line) => line.GetProperty("frame").GetInt32();

    /// <summary>
    /// Single throws unless the script has exactly one such action for W, so the flight's range
    /// cannot be ambiguous.
    /// </summary>
    private static int KeyFrame(InputScript script, ScriptActionKind kind) => script.Actions.Single(a => a.Kind == kind && a.Key == Key.W).Frame;
}
