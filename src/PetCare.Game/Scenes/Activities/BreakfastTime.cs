using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.House;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Human mode, breakfast in the kitchen: the owner sets a bowl of seeds before the parrot on the
/// kitchen table and feeds it with taps; each tap lets the parrot peck, and a full slider ends
/// breakfast.
/// </summary>
public static class BreakfastTime
{
    public const int Index = 9;

    private static readonly Vector3 Seat = HouseLayout.KitchenTable + new Vector3(-0.45f, HouseLayout.KitchenTableHeight, 0.05f);

    private static readonly CareTap Feeding = new("Feeding", "Tap to feed the parrot", ButtonSpriteType.Food, IsSlide: true, WithDirt: false);

    public static Activity Build(ActivityContext context)
    {
        var name = PlayableCharacter.Look().Name;
        var activity = ActivityParts.Create(context, Index, $"Tap the bowl button to feed {name} breakfast!");
        var scene = new HumanScene(Seat, 0f, Seat with { Y = 0f, Z = Seat.Z - 0.85f }, 180f,
            TaskCamera: Seat + new Vector3(-1.2f, 0.55f, -1.6f), TalkCamera: Seat + new Vector3(1.7f, 0.55f, -0.9f),
            Lines: [$"Good morning, {name}! Breakfast time.", "Sunflower seeds, your favourite. Let's eat!"]);
        AnimationTask? feeding = null;
        var board = HumanStage.Build(context, activity, scene, () => feeding?.StartTask());

        var (_, tasks) = AnimationTaskFactory.Build(board, [Feeding], pictured: false);
        feeding = tasks[0];
        feeding.OnTap.AddConfigured(() => context.Player.Animator.SetTrigger(ParrotAnimator.Pick));
        feeding.OnTaskComplete.AddConfigured(() => HumanStage.Finish(context, activity));
        Bowl(activity, Seat + new Vector3(0f, 0f, -0.22f));
        return activity;
    }

    /// <summary>The seed bowl on the table, in front of the parrot's beak.</summary>
    private static void Bowl(Activity activity, Vector3 at)
    {
        SceneryKit.Shape("Seed Bowl", Mesh.Cylinder, at + new Vector3(0f, 0.03f, 0f), new Vector3(0.2f, 0.06f, 0.2f), Color.FromHex("#e4572e"), activity.Transform, shadow: true);
        SceneryKit.Shape("Seeds", Mesh.Sphere, at + new Vector3(0f, 0.06f, 0f), new Vector3(0.16f, 0.04f, 0.16f), Color.FromHex("#d9b26f"), activity.Transform);
    }
}
