using System.Numerics;
using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.House;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Human mode, a vet check in the bedroom: the parrot sits on the dresser by the first-aid kit
/// and the owner treats its hurt wing: swipe the clots away, swipe the antiseptic on, then five
/// stitches. The fifth stitch ends the treatment.
/// </summary>
public static class VetCheck
{
    public const int Index = 11;

    private static readonly Vector3 Top = HouseLayout.Dresser + new Vector3(0.15f, HouseLayout.DresserHeight, 0f);

    public static Activity Build(ActivityContext context)
    {
        var name = PlayableCharacter.Look().Name;
        var activity = ActivityParts.Create(context, Index, "Swipe over the wound to clean it, swipe the antiseptic on, then tap each stitch point!");
        // She stands east of the dresser, facing it (heading 90 faces −X).
        var scene = new HumanScene(Top, 270f, Top with { X = Top.X + 0.85f, Y = 0f }, 90f,
            TaskCamera: Top + new Vector3(1.6f, 0.55f, -1.2f), TalkCamera: Top + new Vector3(1.2f, 0.5f, -1.7f),
            Lines: [$"Hold still, {name}. Let me look at that wing.", "A little scratch. I'll clean it and stitch it up."]);
        var board = HumanStage.Build(context, activity, scene, () => { });
        VetOperationFactory.Build(board, afterLastStitch: () => HumanStage.Finish(context, activity));
        FirstAidKit(activity, Top + new Vector3(0f, 0f, 0.4f));
        return activity;
    }

    private static void FirstAidKit(Activity activity, Vector3 at)
    {
        SceneryKit.Shape("First-aid Kit", Mesh.Box, at + new Vector3(0f, 0.08f, 0f), new Vector3(0.32f, 0.16f, 0.22f), Color.White, activity.Transform, shadow: true);
        SceneryKit.Shape("Cross Bar", Mesh.Box, at + new Vector3(0.165f, 0.08f, 0f), new Vector3(0.01f, 0.04f, 0.12f), Color.FromHex("#e04848"), activity.Transform);
        SceneryKit.Shape("Cross Post", Mesh.Box, at + new Vector3(0.165f, 0.08f, 0f), new Vector3(0.01f, 0.12f, 0.04f), Color.FromHex("#e04848"), activity.Transform);
    }
}
