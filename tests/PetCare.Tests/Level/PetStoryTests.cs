/*
 * Plays pet activities in a full GamePlay run, drives them with scripted clicks and key taps, and
 * checks where the story leaves the characters, the guide mark and the UI. Start seeds a save at
 * the wanted activity and runs it for some frames, and a test then sends its own script to the
 * same run. The managers are reached through static Instance properties, so they are read only
 * once Start has built the scene. Each test disposes its run at the end.
 */
using System.Numerics;
using PetCare.Game.Level;
using PetCare.Game.Persistence;
using PetCare.Game.Player;
using PetCare.Game.Scenes;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Scenes.Cutscenes;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Timeline;

namespace PetCare.Tests.Level;

/// <summary>The pet activities' story in the real GamePlay scene: cutscenes skipped part-way still leave the scene where the story goes on.</summary>
public sealed class PetStoryTests
{
    private const string Skip = SkipButton.Name;

    /// <summary>
    /// Activity and UnlockActivity get the same index, so the chosen activity is also the furthest
    /// one unlocked. The empty script sends no input, so the frame count alone decides how far the
    /// story has got when the test takes over.
    /// </summary>
    private static GamePlayRun Start(int activity, int frames)
    {
        var run = new GamePlayRun(new GameData { Activity = activity, UnlockActivity = activity });
        run.Play("", frames);
        return run;
    }

    /// <summary>
    /// Compares places on the floor only: both heights are zeroed first, so (1, 0, 2) and (1, 5, 2)
    /// count as the same spot. The distance must be strictly below the tolerance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.05f) =>
        Assert.True(Vector3.Distance(expected with { Y = 0f }, actual with { Y = 0f }) < within, $"expected about {expected}, was {actual}");

    [Theory]
    [InlineData(Cutscene.OwnerNightConversation)]
    [InlineData(Cutscene.OwnerWakeUpFromSleep)]
    [InlineData(Cutscene.HamsterCallingForHelp)]
    [InlineData(Cutscene.HamsterSafe)]
    [InlineData(Cutscene.OwnerFindingHerRing)]
    [InlineData(Cutscene.RingBackToOwner)]
    [InlineData(Cutscene.HamsterThanksCharlie)]
    [InlineData(Cutscene.OwnerGoForBath)]
    [InlineData(Cutscene.BallHitsCat)]
    [InlineData(Cutscene.CatHitParrot)]
    public void Each_cutscene_lasts_8_to_25_seconds_cuts_between_three_shots_or_more_and_can_be_skipped(Cutscene cutscene)
    {
        using var run = Start(BathTime.Index, 2);
        // The enum value is the index into Custscens, so the two orders must stay in step.
        var asset = TimelineManager.Instance!.Custscens[(int)cutscene];

        Assert.InRange(asset.Duration, 8, 25);
        // Single also fails the test when a cutscene has no camera track or more than one.
        Assert.True(asset.Tracks.OfType<CameraTrack>().Single().Clips.Count >= 3);
        // The take's own marker comes first; a cutscene may switch on other things (a caption).
        var marker = asset.Tracks.OfType<ActivationTrack>().First().Target;
        Assert.True(marker.GetComponent<TimelineEvents>()!.SkipAble);
    }

    [Fact]
    public void Skipping_the_walk_to_the_bath_leaves_the_owner_by_the_shower_with_her_head_free_and_the_parrot_at_the_door_led_to_the_ring()
    {
        using var run = Start(BathTime.Index, 300);
        var owner = run.Engine.Scenes.FindObjectsOfType<HumanoidBehavior>().Single(h => h.CharacterName == GamePlayCast.OwnerName);
        Assert.True(TimelineManager.Instance!.TimeLinePlaying);

        run.Play($"1 click-ui {Skip}", 30);

        Assert.False(TimelineManager.Instance.TimeLinePlaying);
        AssertNear(OwnerGoForBath.ByShower, owner.Transform.Position);
        Assert.True(owner.GetComponent<NPC_LookAtHandler>()!.Enabled);
        // A Forward value left over from the cut-off walk would show here.
        Assert.Equal(0f, owner.GetComponent<PetCare.Platform.Animation.Animator>()!.GetFloat("Forward"));
        AssertNear(BathTime.ParrotArrives, GameManagerPlayer(run).Position);
        // The ring is found by its object name, and Single fails if that name is missing or used
        // twice.
        var ring = run.Engine.Scenes.FindObjectsOfType<PetCare.Game.Events.ButtonEventsAssign>().Single(b => b.Name == "Shower Spot");
        Assert.True(ring.GameObject.ActiveInHierarchy);
        // Compares the reference, so a beacon aimed at another object in the same place would
        // fail.
        Assert.Same(ring.Transform, GuideBeacon.Instance!.Target);
        Assert.Equal("0/3", UIManager.Instance!.TaskCountTxt!.Value);
    }

    [Fact]
    public void Skipping_both_cutscenes_of_the_fall_brings_the_parrot_down_where_it_lands_and_opens_the_owners_talk()
    {
        using var run = Start(Ouch.Index, 200);
        run.Play($"1 click-ui {Skip}", 20);
        // Still true after the first skip because the second cutscene follows on, which is why a
        // second click is needed.
        Assert.True(TimelineManager.Instance!.TimeLinePlaying);
        run.Play($"1 click-ui {Skip}", 30);

        Assert.False(TimelineManager.Instance.TimeLinePlaying);
        // The landing gets three times the usual tolerance.
        AssertNear(CatHitParrot.Landed, GameManagerPlayer(run).Position, 0.15f);
        Assert.True(DialogueManager.Instance!.isDialoging);
        Assert.Equal(GamePlayCast.OwnerName, DialogueManager.Instance.nameText!.Value);
    }

    [Fact]
    public void Show_time_marks_the_owner_who_asks_for_the_show_and_drops_the_mark_when_the_tricks_card_opens()
    {
        using var run = Start(ShowTime.Index, 120);
        var owner = run.Engine.Scenes.FindObjectsOfType<HumanoidBehavior>().Single(h => h.CharacterName == GamePlayCast.OwnerName);
        var mark = GuideBeacon.Instance!.Target;
        Assert.NotNull(mark);
        // The mark need only be within half a unit of her, measured along the floor.
        AssertNear(owner.Transform.Position, mark!.Position, 0.5f);

        run.Play("300 tap Enter\n420 tap Enter", 360);

        Assert.Null(GuideBeacon.Instance.Target);
    }

    private static Transform GameManagerPlayer(GamePlayRun run) => PetCare.Game.Core.GameManager.Instance!.Player!.Transform;
}
