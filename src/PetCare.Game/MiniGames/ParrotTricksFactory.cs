using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Menus;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Particles;
using PetCare.Platform.Rendering;
using PetCare.Platform.Tweens;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Builds the tricks game: the parrot with its trick animations and a burst of hearts for each
/// trick, the four arrows, and the countdown in its frame with a pulsing label.
/// </summary>
public static class ParrotTricksFactory
{
    private static readonly Vector2 ParrotAt = new(-330f, 60f);
    private static readonly Vector2 ArrowsAt = new(330f, 60f);

    /// <param name="pictured">Whether the card pictures its own parrot on a branch; where the parrot stands in the room beside the card, it does not.</param>
    public static ParotTricks Build(Transform parent, Swip swipe, int tricks = 2, float countdown = 10f, int swipesPerTrick = 4, bool pictured = true)
    {
        var card = PanelKit.Card("Parrot Tricks", parent, MiniGameArt.Berry.WithAlpha(0.25f));
        PanelKit.Instruction(card, "Swipe the way the arrow points");
        var game = card.Parent!.GameObject.AddComponent<ParotTricks>();
        game.TrickPanel = card.GameObject;
        game.TotalTasks = tricks;
        game.TimeForTaskDone = countdown;
        game.SwipeCount = swipesPerTrick;
        swipe.Tricks = game;

        game.Parrot = Parrot(card, pictured);
        var hearts = Hearts(card);
        game.OnTrickPerform.AddConfigured(() => hearts.Burst(16));

        // Alone on the card, the arrows take its middle.
        var pad = UiFactory.Element("Arrow Pad", card, PanelKit.Centre, pictured ? ArrowsAt : ArrowsAt with { X = 0f }, new Vector2(420f, 420f), PanelKit.Centre);
        UiFactory.Panel(pad, Color.White, cornerRadius: 210f).RaycastTarget = false;
        string[] names = ["Arrow Right", "Arrow Left", "Arrow Up", "Arrow Down"];
        for (var i = 0; i < names.Length; i++)
        {
            var arrow = PanelKit.Picture(names[i], pad, Vector2.Zero, new Vector2(300f, 300f), MiniGameArt.ArrowPointing(i));
            var pop = arrow.GameObject.AddComponent<ScaleTween>();
            pop.From = new Vector3(0.6f, 0.6f, 1f);
            pop.To = Vector3.One;
            pop.Duration = 0.2f;
            arrow.GameObject.SetActive(false);
            game.Indicators.Add(arrow.GameObject);
        }

        game.TimerObject = Countdown(card);
        return game;
    }

    /// <summary>Opens the game, starts its countdown and first arrow, and points the swipe reader at it (one reader serves every tricks game).</summary>
    public static void Start(ParotTricks tricks, Swip swipe)
    {
        swipe.Tricks = tricks;
        tricks.StartTricks();
        tricks.StartTiming();
        tricks.ShowIndicator();
        swipe.Enabled = true;
    }

    /// <summary>Unpictured, the branch goes and the parrot's picture is switched off; its animator plays on unseen, as the game drives it.</summary>
    private static Animator Parrot(Transform card, bool pictured)
    {
        var stage = UiFactory.Element("Perch", card, PanelKit.Centre, ParrotAt, new Vector2(420f, 520f), PanelKit.Centre);
        var perch = UiFactory.Element("Branch", stage, PanelKit.Centre, new Vector2(0f, 150f), new Vector2(380f, 30f), PanelKit.Centre);
        UiFactory.Panel(perch, Color.FromHex("#8a5a32"), cornerRadius: 15f).RaycastTarget = false;
        var rest = new Vector2(0f, -10f);
        PanelKit.Picture("Parrot", stage, rest, new Vector2(240f, 300f), MiniGameArt.ParrotIn(PlayableCharacter.Look())).Enabled = pictured;
        perch.GameObject.SetActive(pictured);

        var controller = new AnimatorController("Parrot Tricks");
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle", PanelKit.Bob("Idle", "Parrot", rest, 8f, 1.2f));
        layer.AddState("Macaw__Take_off", new AnimationClip("Macaw__Take_off", 5f, isLooping: false)
            .AnimatePosition("Parrot", t => new Vector3(rest.X + 60f * MathF.Sin(t * 3f), rest.Y - 160f * MathF.Sin(MathF.PI * t / 5f) - 14f * MathF.Sin(t * 18f), 0f)))
            .AddTransition(idle, 0.1f).ExitTime = 1f;
        layer.AddState("Falling", new AnimationClip("Falling", 5f, isLooping: false)
            .AnimatePosition("Parrot", t => new Vector3(rest.X, rest.Y - 40f * MathF.Abs(MathF.Sin(t * 4f)) * MathF.Max(0f, 1f - t / 4f), 0f))
            .AnimateScale("Parrot", t => new Vector3(1f + 0.15f * MathF.Sin(t * 8f) * MathF.Max(0f, 1f - t / 4f), 1f, 1f)))
            .AddTransition(idle, 0.1f).ExitTime = 1f;
        stage.GameObject.AddComponent<ParrotPetHandler>();
        return PanelKit.Animated(stage.GameObject, controller);
    }

    private static ParticleSystem Hearts(Transform card)
    {
        var at = UiFactory.Element("Hearts", card, PanelKit.Centre, ParrotAt + new Vector2(0f, -120f), new Vector2(10f, 10f), PanelKit.Centre);
        var hearts = at.GameObject.AddComponent<ParticleSystem>();
        hearts.Sprite = Sprites.Heart;
        hearts.Colors = [MiniGameArt.Berry, Color.FromHex("#ff7aa8")];
        hearts.PlayOnEnable = false;
        hearts.Speed = 360f;
        hearts.Gravity = new Vector2(0f, -120f);
        hearts.Lifetime = 1.4f;
        hearts.Size = 46f;
        hearts.EndSize = 70f;
        hearts.MaxParticles = 24;
        return hearts;
    }

    /// <summary>The frame with its clock, hidden until the countdown starts; returns the label that counts.</summary>
    private static GameObject Countdown(Transform card)
    {
        var frame = UiFactory.Element("Countdown Frame", card, new Vector2(1f, 0f), new Vector2(-40f, 140f), new Vector2(300f, 120f), new Vector2(1f, 0f));
        UiFactory.Panel(frame, MiniGameArt.Ink, cornerRadius: 60f).RaycastTarget = false;
        PanelKit.Picture("Clock", frame, new Vector2(70f, 60f), new Vector2(80f, 80f), MiniGameArt.Clock, Vector2.Zero);
        var labelRect = UiFactory.Element("Timer", frame, new Vector2(0.62f, 0.5f), Vector2.Zero, new Vector2(170f, 100f), PanelKit.Centre);
        var label = UiFactory.Label(labelRect, "0:10", 60f, MiniGameArt.Sun, bold: true);
        label.Effect = TextEffect.Shadow;
        var pulse = labelRect.GameObject.AddComponent<ScaleTween>();
        pulse.To = new Vector3(1.12f, 1.12f, 1f);
        pulse.Duration = 0.5f;
        pulse.Loop = TweenLoop.PingPong;
        pulse.PlayOnEnable = false;
        frame.GameObject.SetActive(false);
        return labelRect.GameObject;
    }
}
