using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Menus;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Builds the tap-driven care tasks: the parrot at its bowl pecking (held almost still between
/// taps), the shared progress slider, the tap button and, for a cleaning task, the dirt that
/// fades with each tap. One <see cref="AnimationTask"/> per description, in order.
/// </summary>
public static class AnimationTaskFactory
{
    public const float SliderMax = 9f;

    private static readonly Vector2 TapAt = new(470f, 40f);

    /// <param name="pictured">Whether the card pictures its own parrot at the bowl; where the parrot stands in the room beside the card, it does not.</param>
    public static (AnimationTaskManager Manager, AnimationTask[] Tasks) Build(Transform parent, IReadOnlyList<CareTap> taps, bool pictured = true)
    {
        var card = PanelKit.Card("Care Taps", parent, MiniGameArt.Leaf.WithAlpha(0.25f));
        var info = PanelKit.Instruction(card, taps.Count > 0 ? taps[0].Instruction : "");
        var root = card.Parent!.GameObject;
        var manager = root.AddComponent<AnimationTaskManager>();
        manager.TaskSlider = Slider(card);
        var actor = pictured ? Actor(card) : null;
        // Alone on the card, the button takes its middle.
        var button = TapButton(card, pictured ? TapAt : TapAt with { X = 0f });

        var tasks = Tasks(root, taps, button, actor, info);
        for (var i = 0; i < taps.Count; i++)
        {
            if (!taps[i].WithDirt) continue;
            var dirt = Dirt(card, i);
            tasks[i].SpriteToClean = dirt;
            tasks[i].OnTaskStart.AddConfigured(() => dirt.GameObject.SetActive(true));
        }
        return (manager, tasks);
    }

    /// <summary>
    /// Tap tasks played out in the world instead of on a card: <paramref name="actor"/> is an
    /// animator in the scene, <paramref name="tapButton"/> a button already on screen (the HUD's
    /// action button), the instruction line and the slider sit low in <paramref name="hud"/>, clear of the parrot.
    /// The tasks and their manager go on <paramref name="host"/>; a task's dirt is the scene's to set.
    /// </summary>
    public static (AnimationTaskManager Manager, AnimationTask[] Tasks) InWorld(GameObject host, Transform hud, Button tapButton, Animator actor, IReadOnlyList<CareTap> taps)
    {
        var strip = UiFactory.Element("Care Task", hud, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(1000f, 200f), new Vector2(0.5f, 1f));
        var info = PanelKit.Instruction(strip, taps.Count > 0 ? taps[0].Instruction : "");
        var manager = host.AddComponent<AnimationTaskManager>();
        manager.TaskSlider = Slider(strip, 140f);
        manager.TaskSlider.GameObject.SetActive(false);
        var tasks = Tasks(host, taps, tapButton, actor, info);
        foreach (var task in tasks)
        {
            task.OnTaskStart.AddConfigured(() => strip.GameObject.SetActive(true));
            task.OnTaskComplete.AddConfigured(() => strip.GameObject.SetActive(false));
        }
        strip.GameObject.SetActive(false);
        return (manager, tasks);
    }

    private static AnimationTask[] Tasks(GameObject host, IReadOnlyList<CareTap> taps, Button button, Animator? actor, Text info)
    {
        var tasks = new AnimationTask[taps.Count];
        for (var i = 0; i < taps.Count; i++)
        {
            var tap = taps[i];
            var task = host.AddComponent<AnimationTask>();
            task.TapButton = button;
            task.Sprite = tap.Sprite;
            task.TapProgress = tap.TapProgress;
            task.IsSlide = tap.IsSlide;
            task.Actor = actor;
            task.OnTaskStart.AddConfigured(() => info.Value = tap.Instruction);
            tasks[i] = task;
        }
        return tasks;
    }

    private static Slider Slider(Transform card, float y = -60f)
    {
        var top = y < 0f;
        var rect = UiFactory.Element("Task Slider", card, new Vector2(0.5f, top ? 1f : 0f), new Vector2(0f, y), new Vector2(900f, 48f), new Vector2(0.5f, top ? 1f : 0f));
        var slider = UiFactory.Slider(rect, MiniGameArt.Ink.WithAlpha(0.15f), MiniGameArt.Leaf);
        slider.MaxValue = SliderMax;
        slider.Interactable = false;
        return slider;
    }

    private static Animator Actor(Transform card)
    {
        var stage = UiFactory.Element("Feeding Spot", card, PanelKit.Centre, new Vector2(-200f, 40f), new Vector2(700f, 520f), PanelKit.Centre);
        PanelKit.Picture("Bowl", stage, new Vector2(170f, 170f), new Vector2(260f, 156f), MiniGameArt.Bowl);
        var rest = new Vector2(-60f, 0f);
        PanelKit.Picture("Parrot", stage, rest, new Vector2(280f, 350f), MiniGameArt.ParrotIn(PlayableCharacter.Look()));
        var controller = new AnimatorController("Care Actor");
        controller.BaseLayer.AddState("Peck", new AnimationClip("Peck", 0.8f)
            .AnimatePosition("Parrot", t => new Vector3(rest.X + 50f * Peck(t), rest.Y + 60f * Peck(t), 0f)));
        return PanelKit.Animated(stage.GameObject, controller);
    }

    private static float Peck(float t) => MathF.Pow(MathF.Sin(MathF.PI * t / 0.8f), 2f);

    private static Button TapButton(Transform card, Vector2 at)
    {
        var rect = UiFactory.Element("TapButton", card, PanelKit.Centre, at, new Vector2(260f, 260f), PanelKit.Centre);
        var image = UiFactory.Picture(rect, Sprites.Hand, Color.White);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var ring = UiFactory.Element("Ring", rect, PanelKit.Centre, Vector2.Zero, new Vector2(320f, 320f), PanelKit.Centre);
        UiFactory.Picture(ring, MiniGameArt.Ring, MiniGameArt.Sun).RaycastTarget = false;
        rect.GameObject.SetActive(false);
        return button;
    }

    /// <summary>A dirt patch on the floor, there from its task's start: the picture lying there, shown through an image that follows its colour.</summary>
    private static SpriteRenderer Dirt(Transform card, int index)
    {
        var rect = UiFactory.Element($"Dirt {index + 1}", card, PanelKit.Centre, new Vector2(-290f, 235f), new Vector2(330f, 150f), PanelKit.Centre);
        var image = UiFactory.Picture(rect, MiniGameArt.Dirt, Color.White);
        image.RaycastTarget = false;
        rect.SetAsFirstSibling();
        var dirt = rect.GameObject.AddComponent<SpriteRenderer>();
        dirt.Sprite = MiniGameArt.Dirt;
        rect.GameObject.AddComponent<SpriteOnImage>();
        rect.GameObject.SetActive(false);
        return dirt;
    }
}
