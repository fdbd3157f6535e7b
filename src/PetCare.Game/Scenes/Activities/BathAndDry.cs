using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.House;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Human mode, bath time in the bathroom: the parrot stands on the tub's rim while the owner
/// showers it with taps, then she dries its feathers by rubbing the hair dryer over the wet
/// spot. Dry feathers end the bath.
/// </summary>
public static class BathAndDry
{
    public const int Index = 12;

    /// <summary>Drying per pass into the wet spot; a few dozen passes dry the parrot.</summary>
    public const float DryingRate = 1.2f;

    private static readonly Vector3 Rim = HouseLayout.Tub + new Vector3(-0.5f, HouseLayout.TubHeight, 0.35f);

    private static readonly CareTap Showering = new("Shower", "Tap to shower the parrot", ButtonSpriteType.Shower, IsSlide: false, WithDirt: true);

    public static Activity Build(ActivityContext context)
    {
        var name = PlayableCharacter.Look().Name;
        var activity = ActivityParts.Create(context, Index, "Tap the shower button to wash the parrot, then rub the dryer over the wet feathers!");
        // She stands on the room's side of the tub, facing it (heading 0 faces −Z).
        var scene = new HumanScene(Rim, 180f, Rim with { Y = 0f, Z = Rim.Z + 0.85f }, 0f,
            TaskCamera: Rim + new Vector3(1.15f, 0.55f, 1.6f), TalkCamera: Rim + new Vector3(-1.6f, 0.5f, 1.1f),
            Lines: [$"Bath time, {name}! You rolled in the flower bed again.", "A warm shower first, then we dry those feathers."]);
        AnimationTask? shower = null;
        var board = HumanStage.Build(context, activity, scene, () => shower?.StartTask());

        var (taps, tasks) = AnimationTaskFactory.Build(board, [Showering], pictured: false);
        shower = tasks[0];
        // The care card's food bowl has no place at a shower.
        taps.Transform.Find("Card/Feeding Spot/Bowl")?.GameObject.SetActive(false);
        // Under the water the parrot flutters at each tap.
        shower.OnTap.AddConfigured(() => context.Player.Animator.SetTrigger(ParrotAnimator.Selected));
        var drying = DryingFactory.Build(board, DryingRate, pictured: false).Manager;
        drying.GameObject.SetActive(false);
        shower.OnTaskComplete.AddConfigured(() =>
        {
            taps.GameObject.SetActive(false);
            drying.GameObject.SetActive(true);
        });
        drying.OnDryComplete.AddConfigured(() => DryingFactory.Dried(board, () => HumanStage.Finish(context, activity)));
        return activity;
    }
}
