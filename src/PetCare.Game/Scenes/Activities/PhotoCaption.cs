using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.House;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Human mode, the photo album on the living-room sofa: the owner's printed photo of the garden
/// came out in nine pieces; she puts it back together with the parrot beside her, then types
/// its caption on the keyboard. The last letter of the caption ends the level.
/// </summary>
public static class PhotoCaption
{
    public const int Index = 13;

    public const string Caption = "SMILE";

    private static readonly Vector3 Cushion = HouseLayout.SofaCushion;

    public static Activity Build(ActivityContext context)
    {
        var name = PlayableCharacter.Look().Name;
        var activity = ActivityParts.Create(context, Index, $"Drag each piece of the photo onto its place, then type the caption {Caption}!");
        // She stands before the sofa facing it (heading 270 faces +X); the parrot on the cushion faces her.
        var scene = new HumanScene(Cushion, 90f, Cushion with { X = Cushion.X - 0.85f, Y = 0f }, 270f,
            TaskCamera: Cushion + new Vector3(-1.6f, 0.9f, 1.2f), TalkCamera: Cushion + new Vector3(-1.3f, 0.8f, 2.3f),
            Lines: [$"Look, {name}! Our photo from the garden.", "Oops, it came apart. Help me put it back and give it a caption."]);
        PuzzleManager? puzzle = null;
        var board = HumanStage.Build(context, activity, scene, () => puzzle?.StartPuzzle());

        puzzle = PuzzleFactory.Build(board, [MiniGameArt.Garden]);
        var typing = TypingFactory.Build(board, Caption, $"Type the photo's caption: {Caption}");
        typing.GameObject.SetActive(false);
        puzzle.OnComplete.AddConfigured(() =>
        {
            puzzle.GameObject.SetActive(false);
            typing.GameObject.SetActive(true);
            typing.StartTyping();
        });
        typing.OnComplete.AddConfigured(() => HumanStage.Finish(context, activity));
        return activity;
    }
}
