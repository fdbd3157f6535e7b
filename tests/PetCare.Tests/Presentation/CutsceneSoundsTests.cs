/*
 * Runs the story's sound cues against a recording audio device and compares the names it was asked
 * to play. Ouch starts a saved game at the Ouch activity and puts the recorder in place before any
 * frame runs, since it can only hear what is played afterwards. Story then strips out every sound
 * that no cutscene cue here uses, so ambient or player sounds cannot upset the exact lists the
 * test compares.
 */
using PetCare.Game.Art;
using PetCare.Game.Persistence;
using PetCare.Game.Presentation;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Tests.Audio;
using PetCare.Tests.Level;

namespace PetCare.Tests.Presentation;

/// <summary>Cutscenes' sound cues reach the sound device by name, in time; a jump over them plays none.</summary>
public sealed class CutsceneSoundsTests
{
    /// <summary>
    /// A sound missing from this set is invisible to Story, so a new cue to be checked must be
    /// added here first.
    /// </summary>
    private static readonly HashSet<string> StorySounds = [PlaceSounds.Bump.Name, PlaceSounds.Hiss.Name, PlaceSounds.Swish.Name, PlaceSounds.Squeak.Name, PlaceSounds.Chime.Name];

    private static (GamePlayRun Run, RecordingAudio Device) Ouch()
    {
        var run = new GamePlayRun(new GameData { Activity = Game.Scenes.Activities.Ouch.Index, UnlockActivity = Game.Scenes.Activities.Ouch.Index });
        var device = new RecordingAudio();
        run.Engine.Audio.Device = device;
        return (run, device);
    }

    private static List<string> Story(RecordingAudio device) => device.Played.Where(StorySounds.Contains).ToList();

    [Fact]
    public void The_ball_scene_plays_the_bump_as_the_ball_meets_the_cat_then_her_hiss_and_a_skip_plays_what_is_left_of_it_never()
    {
        var (run, device) = Ouch();
        using (run)
        {
            run.Play("", 60 * 7);
            // The hiss is in StorySounds too, so an exact list of one also shows that it has not
            // sounded yet.
            Assert.Equal([PlaceSounds.Bump.Name], Story(device));

            run.Play($"1 click-ui {SkipButton.Name}", 30);
            Assert.Equal([PlaceSounds.Bump.Name], Story(device));
        }
    }

    [Fact]
    public void A_cue_the_game_has_no_sound_for_is_logged_once_and_stays_silent()
    {
        var engine = new Engine();
        var device = new RecordingAudio();
        engine.Audio.Device = device;
        // The player is shared by the whole process and reports a name once, so a fresh name keeps
        // an earlier use from having spent that one report.
        var name = "no-such-sound-" + Guid.NewGuid().ToString("N");

        CutsceneSounds.Shared.PlayOneShot(name, 1f);
        CutsceneSounds.Shared.PlayOneShot(name, 1f);
        CutsceneSounds.Shared.PlayOneShot(PlaceSounds.Chime.Name, 1f);

        Assert.Single(engine.LogBook.All, line => line.Text.Contains(name, StringComparison.Ordinal));
        Assert.Equal([PlaceSounds.Chime.Name], device.Played);
    }
}
