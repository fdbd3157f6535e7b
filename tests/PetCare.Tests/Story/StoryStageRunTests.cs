/*
 * Plays the whole story stage headlessly and checks it as a player would meet it. The first test
 * feeds a scripted input run to the host, collects event frames through listeners and per-frame
 * state through a JSON trace, then compares the two to find when control is withheld. The second
 * runs the same stage without input and checks where the heads point. Both rely on the constructor
 * having installed the game into the engine before the scene is loaded.
 */
namespace PetCare.Tests.Story;

using System.Text;
using System.Text.Json;
using PetCare.Game;
using System.Numerics;
using PetCare.Game.Camera;
using PetCare.Game.Player;
using PetCare.Game.Scenes;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.IK;

public sealed class StoryStageRunTests
{
    /// <summary>
    /// Each row is a frame number and an input. The first click skips the cutscene, the next three
    /// presses, by key, key and mouse, step through the conversation, and quit ends the run.
    /// </summary>
    private const string Script = """
        90  click-ui SkipCutscene
        250 tap E
        330 tap Space
        420 click-ui DialogueNext
        900 quit
        """;

    private readonly Engine _engine = new();

    public StoryStageRunTests() => GameSetup.Install(_engine);

    private static T Named<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void Skipped_cutscene_then_conversation_with_an_action_on_line_two_then_focus_shot_withhold_control_for_exactly_those_spans()
    {
        _engine.Scenes.LoadSceneNow(StoryStageScene.Name);
        var marks = new List<(string What, int Frame)>();
        void Mark(string what) => marks.Add((what, _engine.Time.FrameCount));
        var line = Named<DialogueManager>("DialogueManager").dialogueText!;
        // The listener reads the label when the action starts, so the mark records how much of the
        // line was visible at that moment.
        Named<ActionTrigger>("Owner Calls").OnActionStart.AddListener(() => Mark("owner calls: " + line.Shown));
        var focus = Named<CameraFocus>("Ring Focus");
        focus.On_VirtualCameraFocus_Start.AddListener(() => Mark("focus start"));
        focus.On_VirtualCameraFocus_End.AddListener(() => Mark("focus end"));

        using var stream = new MemoryStream();
        var trace = new TraceWriter(stream);
        foreach (var field in GameSetup.TraceFields()) trace.AddField(field);
        // The limit of 2000 is only a backstop; the script's quit should end the run at 900, which
        // the next assertion checks.
        var ran = new HeadlessHost(_engine, InputScript.Parse(Script), trace).Run(2000);

        Assert.Equal(900, ran);
        // The trace holds one JSON object per line. The final newline is trimmed because it would
        // otherwise leave an empty piece that does not parse.
        var frames = Encoding.UTF8.GetString(stream.ToArray()).TrimEnd('\n').Split('\n')
            .Select(text => JsonDocument.Parse(text).RootElement).ToList();
        Assert.DoesNotContain(frames, f => f.GetProperty("log").EnumerateArray().Any(l => l.GetProperty("level").GetString() == "error"));

        var playing = Span(frames, f => f.GetProperty("cutscene").GetProperty("playing").GetBoolean());
        var talking = Span(frames, f => f.GetProperty("dialogue").GetProperty("open").GetBoolean());
        var focusStart = marks.Single(m => m.What == "focus start").Frame;
        var focusEnd = marks.Single(m => m.What == "focus end").Frame;

        // The cutscene from the first frame to a tenth of a second after the skip.
        Assert.Equal(1, playing.First);
        // The click counts on the release a frame later, before the director's step of that frame.
        Assert.Equal(90 / 60d, CutsceneTime(frames[89]), 3);
        // Index 90 is frame 91: the skip jumps to a tenth of a second before the end, and the
        // director's step in that same frame adds 1/60.
        Assert.Equal(StoryStageScene.CutsceneSeconds - 0.1 + 1 / 60d, CutsceneTime(frames[90]), 3);
        // A tenth of a second is six steps, taken in frames 91 to 96. Rounding decides whether the
        // sixth reaches the end, so the last playing frame may be 95 or 96.
        Assert.InRange(playing.Last, 95, 96);
        // The conversation a second later, closed by the third press.
        Assert.InRange(talking.First, playing.Last + 59, playing.Last + 61);
        // The click at 420 also takes effect on its release, so the dialogue is still open in that
        // frame.
        Assert.Equal(420, talking.Last);
        Assert.Contains(frames, f => f.GetProperty("dialogue").GetProperty("speaker").GetString() == "Owner");
        var call = Assert.Single(marks, m => m.What.StartsWith("owner calls"));
        Assert.Equal(250, call.Frame);
        // The action starts when the second line has only its first character on show.
        Assert.Equal("owner calls: O", call.What);
        // The focus shot a second after that, five seconds and a tenth long.
        Assert.InRange(focusStart, talking.Last + 59, talking.Last + 61);
        // 5.1 seconds at 60 frames a second is 306 frames, with one allowed either way.
        Assert.InRange(focusEnd - focusStart, 305, 307);

        for (var i = 0; i < frames.Count; i++)
        {
            var frame = i + 1;
            // The two spans include their last frame, but the focus shot does not: control is
            // already back in the frame that marks its end.
            var expected = playing.Contains(frame) || talking.Contains(frame) || (frame >= focusStart && frame < focusEnd);
            Assert.True(expected == frames[i].GetProperty("focus").GetBoolean(), $"frame {frame}: control withheld should be {expected}");
        }
    }

    [Fact]
    public void On_the_stage_the_owner_turns_her_head_to_the_parrot_and_the_parrot_looks_back_at_her()
    {
        _engine.Scenes.LoadSceneNow(StoryStageScene.Name);
        var owner = Named<LookAtIK>("Owner");
        var parrot = Named<LookAtIK>("Player");

        // One second of frames gives both look-at weights time to reach full before they are
        // checked.
        new HeadlessHost(_engine, InputScript.Empty, trace: null).Run(60);

        Assert.Equal(1f, owner.Weight);
        Assert.Equal(1f, parrot.Weight);
        var ownerHead = owner.Head!;
        // Aims at the parrot's root position rather than its head, which the 15-degree tolerance
        // has to absorb.
        var toParrot = GameObject.Find("Player")!.Transform.Position - ownerHead.Position;
        Assert.True(ViewAngles.Between(ownerHead.Forward, toParrot) < 15f, $"owner's head is {ViewAngles.Between(ownerHead.Forward, toParrot)} degrees off the parrot");
        var toOwner = ownerHead.Position - parrot.Head!.Position;
        // A relative check: the head need only point nearer to the owner than world −Z does, not
        // straight at her.
        Assert.True(ViewAngles.Between(parrot.Head.Forward, toOwner) < ViewAngles.Between(-Vector3.UnitZ, toOwner), "the parrot's head turned toward the owner");
    }

    private static double CutsceneTime(JsonElement frame) => frame.GetProperty("cutscene").GetProperty("time").GetDouble();

    private sealed record FrameSpan(int First, int Last)
    {
        public bool Contains(int frame) => frame >= First && frame <= Last;
    }

    /// <summary>The one unbroken run of frames for which the test holds.</summary>
    private static FrameSpan Span(List<JsonElement> frames, Func<JsonElement, bool> test)
    {
        var hits = frames.Where(test).Select(f => f.GetProperty("frame").GetInt32()).ToList();
        Assert.NotEmpty(hits);
        // Proves there are no gaps: frames 5, 6, 7 give 3 hits and 7 - 5 + 1 = 3, while 5, 6, 8
        // would give 3 against 4.
        Assert.Equal(hits.Count, hits[^1] - hits[0] + 1);
        return new FrameSpan(hits[0], hits[^1]);
    }
}
