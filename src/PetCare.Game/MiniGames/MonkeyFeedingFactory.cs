/*
 * Build puts a MonkeyTasksController on the full-screen panel above the card, and each helper
 * makes one part and returns what the controller needs. The two sides meet by name: the controller
 * cross-fades to a trick's AnimationName, "Happy" or "Eat", so states with those names must exist
 * here, and the clips reach the picture through element names such as "Figure/Head". A button
 * calls PerformTrick, which raises OnCorrectTrick or OnWrongTrick, and the listeners added here
 * hide the buttons and run the feeding. No trick is asked for until the controller's StartTask is
 * called.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.Tweens;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Builds the monkey feeding: the monkey with an animation per trick and its "Happy" and "Eat"
/// states, the line naming the trick asked for, a button per trick, and the banana that flies
/// in and ends up in the monkey's hand.
/// </summary>
public static class MonkeyFeedingFactory
{
    /// <summary>
    /// Offset from the card's centre, with y growing downwards. The banana's landing point and its
    /// place in the hand are worked out from it, so they move with the monkey.
    /// </summary>
    private static readonly Vector2 MonkeyAt = new(-300f, 20f);
    private static readonly Color[] ButtonColours = [MiniGameArt.Berry, MiniGameArt.Sky, MiniGameArt.Plum, MiniGameArt.Leaf];

    /// <param name="tricks">The tricks in the order they are asked for; one button per trick, in this order.</param>
    public static MonkeyTasksController Build(Transform parent, IReadOnlyList<TaskDetails> tricks)
    {
        var card = PanelKit.Card("Monkey Feeding", parent, MiniGameArt.Sun.WithAlpha(0.3f));
        var game = card.Parent!.GameObject.AddComponent<MonkeyTasksController>();
        game.taskDetails = [.. tricks];
        game.TaskTxt = PanelKit.Instruction(card, "");
        game.MonkeyAnimator = Monkey(card, tricks);
        game.UIPanel = Buttons(card, tricks, game);
        (game.AnimateBanana, game.MonkeyBanana) = Bananas(card);
        // A right answer starts two routines. With the default waits the buttons return after 4 s
        // but the feeding lasts 2 + 2 + 3 = 7 s, and presses in between are ignored because
        // Feeding is still true.
        game.OnCorrectTrick.AddConfigured(game.OnCorrectUI);
        game.OnCorrectTrick.AddConfigured(game.MonkeyEat);
        game.OnWrongTrick.AddConfigured(game.OnWrongUI);
        return game;
    }

    private static Animator Monkey(Transform card, IReadOnlyList<TaskDetails> tricks)
    {
        var stage = UiFactory.Element("Monkey", card, PanelKit.Centre, MonkeyAt, new Vector2(520f, 620f), PanelKit.Centre);
        var body = new Vector2(0f, 120f);
        var head = new Vector2(0f, -70f);
        var figure = UiFactory.Element("Figure", stage, PanelKit.Centre, Vector2.Zero, new Vector2(520f, 620f), PanelKit.Centre);
        // Sized to their pictures' own shapes and free to stretch, so the spin's squeeze narrows
        // the monkey instead of shrinking each part about its own middle.
        PanelKit.Picture("Body", figure, body, new Vector2(300f, 300f), MiniGameArt.MonkeyBody).PreserveAspect = false;
        PanelKit.Picture("Head", figure, head, new Vector2(300f, 270f), MiniGameArt.MonkeyHead).PreserveAspect = false;

        var controller = new AnimatorController("Monkey");
        var layer = controller.BaseLayer;
        // Clips set whole positions, not offsets, so the head's rest place is added in. The sine
        // completes one wave in the clip's 2 s, which lets the loop join without a jump.
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 2f).AnimatePosition("Figure/Head", t => new Vector3(head.X, head.Y + 6f * MathF.Sin(MathF.PI * t), 0f)));
        // Names the state after its clip, the name the controller asks for, and leads back to idle
        // at exit time 1 with a 0.2 s blend.
        void Once(AnimationClip clip) => layer.AddState(clip.Name, clip).AddTransition(idle, 0.2f).ExitTime = 1f;
        // Several tasks may share an animation, and Distinct keeps that to one state per name.
        foreach (var name in tricks.Select(t => t.AnimationName).Distinct()) Once(TrickClip(name));
        // Also the answer to a wrong trick. Width and height change by opposite amounts, so the
        // figure squashes as it widens.
        Once(new AnimationClip("Happy", 1.5f, isLooping: false).AnimateScale("Figure", t => new Vector3(1f + 0.08f * MathF.Sin(t * 12f), 1f - 0.08f * MathF.Sin(t * 12f), 1f)));
        // Lasts the 3 s for which FeedMonkey keeps the banana in the hand.
        Once(new AnimationClip("Eat", 3f, isLooping: false).AnimatePosition("Figure/Head", t => new Vector3(head.X, head.Y + 12f * MathF.Abs(MathF.Sin(t * 7f)), 0f)));
        return PanelKit.Animated(stage.GameObject, controller);
    }

    /// <summary>A jump rises and lands, a dance sways, anything else spins on the spot by squeezing.</summary>
    private static AnimationClip TrickClip(string name)
    {
        var clip = new AnimationClip(name, 2f, isLooping: false);
        // Every case is back at rest at 2 s, where the blend to idle begins. The jump peaks at 0.5
        // s and 1.5 s, so it makes two hops; the spin's width runs 1, 0, -1, 0, 1 each second, so
        // it turns twice.
        return name switch
        {
            "Jump" => clip.AnimatePosition("Figure", t => new Vector3(0f, -180f * MathF.Abs(MathF.Sin(MathF.PI * t)), 0f)),
            "Dance" => clip.AnimatePosition("Figure", t => new Vector3(70f * MathF.Sin(t * 2f * MathF.PI), -20f * MathF.Abs(MathF.Sin(t * 4f * MathF.PI)), 0f)),
            _ => clip.AnimateScale("Figure", t => new Vector3(MathF.Cos(t * 2f * MathF.PI), 1f, 1f)),
        };
    }

    private static GameObject Buttons(Transform card, IReadOnlyList<TaskDetails> tricks, MonkeyTasksController game)
    {
        var panel = UiFactory.Element("Trick Buttons", card, PanelKit.Centre, new Vector2(360f, 40f), new Vector2(560f, 560f), PanelKit.Centre);
        UiFactory.Panel(panel, Color.White, cornerRadius: 40f).RaycastTarget = false;
        for (var i = 0; i < tricks.Count; i++)
        {
            // Declared inside the loop so that each click handler keeps its own trick; a handler
            // that captured i would see its final value.
            var trick = tricks[i];
            // Buttons are 110 high and 130 apart, counted from the panel's top. Four end at 40 + 3
            // * 130 + 110 = 540, inside the panel's 560; a fifth would pass its edge.
            var button = PanelKit.TextButton($"Trick{trick.AnimationName}", panel, new Vector2(0.5f, 0f), new Vector2(0f, 40f + i * 130f), new Vector2(460f, 110f),
                trick.AnimationName, ButtonColours[i % ButtonColours.Length], 48f);
            button.OnClick.AddConfigured(() => game.PerformTrick(trick.TaskId));
        }
        return panel.GameObject;
    }

    private static (GameObject Flying, GameObject InHand) Bananas(Transform card)
    {
        var flying = PanelKit.Picture("Flying Banana", card, new Vector2(360f, -200f), new Vector2(140f, 140f), MiniGameArt.Banana);
        var flight = flying.GameObject.AddComponent<PositionTween>();
        flight.From = new Vector3(360f, -200f, 0f);
        // Comes to (-150, 60). The flight takes 1.6 s, within the 2 s default of WaitForEating, so
        // the banana lands before FeedMonkey hides it.
        flight.To = new Vector3(MonkeyAt.X + 150f, MonkeyAt.Y + 40f, 0f);
        flight.Duration = 1.6f;
        var spin = flying.GameObject.AddComponent<ScaleTween>();
        spin.From = new Vector3(0.7f, 0.7f, 1f);
        spin.Duration = 0.4f;
        spin.Loop = TweenLoop.PingPong;
        flying.GameObject.SetActive(false);
        var inHand = PanelKit.Picture("Banana In Hand", card, MonkeyAt + new Vector2(110f, 110f), new Vector2(130f, 130f), MiniGameArt.Banana);
        inHand.GameObject.SetActive(false);
        return (flying.GameObject, inHand.GameObject);
    }
}
