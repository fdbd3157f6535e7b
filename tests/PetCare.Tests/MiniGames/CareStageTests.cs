using PetCare.Game;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Tests.Support;

namespace PetCare.Tests.MiniGames;

/// <summary>The gallery's pick-and-throw stage, played by picking each toy and pressing the HUD's throw button.</summary>
public sealed class CareStageTests
{
    private const string Completion = CareStage.PickUpTitle + " Complete";

    private readonly Engine _engine = new();

    public CareStageTests()
    {
        GameSetup.Install(_engine);
        _engine.Scenes.LoadSceneNow(CareStage.PickUpScene);
        Stage.Run(_engine, 2);
    }

    private void PickAndThrow(string toy)
    {
        GameObject.Find(toy)!.GetComponent<InteractableObjects>()!.Pick();
        Stage.Run(_engine, 70);
        var throwButton = UIManager.Instance!.ThrowObjectButton!;
        Assert.True(throwButton.GameObject.ActiveSelf);
        throwButton.OnClick.Invoke();
        Stage.Run(_engine, 2);
    }

    private int Completions => _engine.LogBook.All.Count(line => line.Text == Completion);

    [Fact]
    public void Throwing_one_toy_again_and_again_does_not_complete_but_the_third_different_toy_does_once()
    {
        PickAndThrow("Ball");
        PickAndThrow("Ball");
        PickAndThrow("Block");
        PickAndThrow("Ball");
        Assert.Equal(0, Completions);

        PickAndThrow("Teddy");
        PickAndThrow("Block");

        Assert.Equal(1, Completions);
    }
}
