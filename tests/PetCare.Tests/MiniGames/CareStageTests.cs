/*
 * Plays the pick-up and the sorting stage in a full game set up on a bare engine. Toys are picked
 * through their own component, thrown with the HUD's button and delivered by raising a box's
 * trigger event. The results are read from the engine's log and from which objects are active.
 * Frames are run after each action, since a pick takes time before the throw button can be used.
 */
using PetCare.Game;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Tests.Support;

namespace PetCare.Tests.MiniGames;

/// <summary>The gallery's carrying stages, played by picking toys, pressing the HUD's throw button and reaching boxes.</summary>
public sealed class CareStageTests
{
    private const string Completion = CareStage.PickUpTitle + " Complete";

    private readonly Engine _engine = new();

    /// <summary>
    /// The game has to be installed on the engine before a scene is loaded; two frames then let the
    /// scene's objects start.
    /// </summary>
    private void Load(string scene)
    {
        GameSetup.Install(_engine);
        _engine.Scenes.LoadSceneNow(scene);
        Stage.Run(_engine, 2);
    }

    /// <summary>
    /// The 70 frames give the pick time to finish, so that the toy is in hand when the next step
    /// looks at it.
    /// </summary>
    private void Pick(string toy)
    {
        GameObject.Find(toy)!.GetComponent<InteractableObjects>()!.Pick();
        Stage.Run(_engine, 70);
    }

    /// <summary>
    /// Asserting that the button is shown matters, because invoking its event would work on a
    /// hidden button as well.
    /// </summary>
    private void PickAndThrow(string toy)
    {
        Pick(toy);
        var throwButton = UIManager.Instance!.ThrowObjectButton!;
        Assert.True(throwButton.GameObject.ActiveSelf);
        throwButton.OnClick.Invoke();
        Stage.Run(_engine, 2);
    }

    private int Completions => _engine.LogBook.All.Count(line => line.Text == Completion);

    [Fact]
    public void Throwing_one_toy_again_and_again_does_not_complete_but_the_third_different_toy_does_once()
    {
        Load(CareStage.PickUpScene);
        // Four throws of only two different toys leave the count at 0. Teddy is the third and
        // completes the stage, and the repeated Block must not complete it again.
        PickAndThrow("Ball");
        PickAndThrow("Ball");
        PickAndThrow("Block");
        PickAndThrow("Ball");
        Assert.Equal(0, Completions);

        PickAndThrow("Teddy");
        PickAndThrow("Block");

        Assert.Equal(1, Completions);
    }

    [Fact]
    public void Reaching_a_box_judges_the_carry_and_a_delivered_toy_takes_its_throw_button_away()
    {
        Load(CareStage.SortingScene);
        // Raises the box's enter event directly, so nobody has to walk there and no collision is
        // needed.
        void Reach(string box) => GameObject.Find(box + " Box")!.GetComponent<TriggerEvents>()!.OnTriggerEnterEvent.Invoke();
        var throwButton = UIManager.Instance!.ThrowObjectButton!;
        var ball = GameObject.Find("Ball")!.GetComponent<InteractableObjects>()!;

        // Nothing is carried yet, so reaching a box brings up the alert.
        Reach("Ball");
        Assert.True(GameObject.Find("Alert")!.ActiveSelf);

        Pick("Ball");
        // With the wrong box the toy stays in hand, which is why the throw button is still there
        // for another try.
        Reach("Block");
        Assert.True(GameObject.Find("Angry Puff")!.ActiveSelf);
        Assert.True(throwButton.GameObject.ActiveSelf);

        Reach("Ball");
        Assert.True(GameObject.Find("Hearts")!.ActiveSelf);
        Assert.False(ball.GameObject.ActiveSelf);
        Assert.False(throwButton.GameObject.ActiveSelf);
        // Hiding the button is not enough: a listener left behind would still act on the delivered
        // toy when the button is next used.
        Assert.Equal(0, throwButton.OnClick.ListenerCount);
    }
}
