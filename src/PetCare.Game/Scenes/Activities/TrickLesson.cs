using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.House;
using PetCare.Platform.Cameras;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Human mode, a trick lesson at the living room's perch: the owner shows the parrot a trick by
/// swiping the way each arrow points (or pressing that arrow key) before the countdown runs out;
/// each trick learnt makes the parrot show off. The countdown running out fails the lesson.
/// </summary>
public static class TrickLesson
{
    public const int Index = 10;

    /// <summary>Seconds for both tricks together.</summary>
    public const float Countdown = 25f;

    private static readonly Vector3 Bar = HouseLayout.Perch + new Vector3(0f, HouseLayout.PerchBarHeight, 0f);

    public static Activity Build(ActivityContext context)
    {
        var name = PlayableCharacter.Look().Name;
        var activity = ActivityParts.Create(context, Index, "Swipe the way each arrow points (or press that arrow key) before the time runs out!");
        var scene = new HumanScene(Bar, 0f, HouseLayout.Perch + new Vector3(0f, 0f, -0.8f), 180f,
            TaskCamera: Bar + new Vector3(-1.3f, 0.1f, -1.7f), TalkCamera: Bar + new Vector3(1.6f, 0.05f, -0.9f),
            Lines: [$"{name}, ready for a lesson? Watch my hand.", "Follow the arrows, and be quick about it!"],
            // The talk shot is on her left and the task shot on her right: a blend would pass behind her back.
            ToTask: BlendDefinition.Cut);
        var swipe = ActivityParts.SwipeReader(context);
        ParotTricks? tricks = null;
        var board = HumanStage.Build(context, activity, scene, () => ParrotTricksFactory.Start(tricks!, swipe));

        tricks = ParrotTricksFactory.Build(board, swipe, tricks: 2, countdown: Countdown, pictured: false);
        tricks.OnTrickPerform.AddConfigured(() => context.Player.Animator.SetTrigger(ParrotAnimator.Selected));
        tricks.OnComplete.AddConfigured(() => HumanStage.Finish(context, activity));
        // The reader is shared: it goes quiet with the lesson, whichever way the lesson ends.
        activity.OnFailed.AddConfigured(() => swipe.Enabled = false);
        return activity;
    }
}
