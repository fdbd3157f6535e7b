using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Menus;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Particles;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Builds the drying task: the wet parrot with the wet spot ("DryPlace", a trigger volume), the
/// hair dryer the player drags over it, the water drops that spray while the dryer is inside,
/// the progress bar and the two hint hands with the panel animations "Select" and "Rubanimation".
/// </summary>
public static class DryingFactory
{
    public static readonly Vector2 SpotAt = new(-200f, 60f);
    public static readonly Vector2 ToolAt = new(480f, 60f);

    /// <param name="rate">Drying per entry into the spot, per second of frame time (0.3 needs about 196 passes).</param>
    /// <summary>Drying completes on every pass once dry, so the tool is put away at the first and <paramref name="complete"/> runs once.</summary>
    public static void Dried(Transform root, Action complete)
    {
        var tool = root.GetComponentInChildren<DragObjects>();
        if (tool is null || !tool.GameObject.ActiveSelf) return;
        tool.GameObject.SetActive(false);
        SwipeManager.Instance?.WaterDrops?.GameObject.SetActive(false);
        complete();
    }

    /// <param name="pictured">Whether the wet patch lies on a parrot of the card's own; where the parrot stands in the room beside the card, it does not.</param>
    public static (SwipeManager Manager, DragObjects Tool) Build(Transform parent, float rate = 0.3f, bool pictured = true)
    {
        var card = PanelKit.Card("Drying", parent, MiniGameArt.Sky.WithAlpha(0.3f));
        PanelKit.Instruction(card, "Rub the dryer over the wet feathers");
        var root = card.Parent!.GameObject;
        var manager = root.AddComponent<SwipeManager>();

        if (pictured) PanelKit.Picture("Wet Parrot", card, SpotAt + new Vector2(0f, -20f), new Vector2(380f, 475f), MiniGameArt.ParrotIn(PlayableCharacter.Look()));
        Spot(card);
        manager.WaterDrops = Drops(card);
        manager.ProgressBar = PanelKit.FillBar("Dry Progress", card, new Vector2(0f, -50f), new Vector2(900f, 44f), MiniGameArt.Sky);
        manager.ProgressBar.GameObject.SetActive(false);

        var tool = Tool(card, rate);
        manager.SelectHand = Hand(card, "Select Hand", ToolAt + new Vector2(-40f, 190f));
        manager.RubHand = Hand(card, "Rub Hand", SpotAt + new Vector2(40f, 60f));
        manager.RubHand.SetActive(false);
        manager.PanelAnimator = HintAnimator(root);
        return (manager, tool);
    }

    private static void Spot(Transform card)
    {
        var spot = UiFactory.Element(DragObjects.DryPlace, card, PanelKit.Centre, SpotAt + new Vector2(-10f, 30f), new Vector2(330f, 220f), PanelKit.Centre);
        UiFactory.Picture(spot, MiniGameArt.WetSpot, Color.White, preserveAspect: false).RaycastTarget = false;
        spot.GameObject.AddComponent<BoxCollider>().IsTrigger = true;
        spot.GameObject.AddComponent<RectColliderFit>();
    }

    private static ParticleSystem Drops(Transform card)
    {
        var at = UiFactory.Element("Water Drops", card, PanelKit.Centre, SpotAt + new Vector2(-10f, 0f), new Vector2(10f, 10f), PanelKit.Centre);
        var drops = at.GameObject.AddComponent<ParticleSystem>();
        drops.Sprite = MiniGameArt.Drop;
        drops.Colors = [Color.FromHex("#4aa8ff"), Color.FromHex("#8fd3ff"), Color.White];
        drops.Rate = 60f;
        drops.Spread = 70f;
        drops.Speed = 520f;
        drops.Size = 30f;
        drops.EndSize = 16f;
        drops.Lifetime = 0.8f;
        at.GameObject.SetActive(false);
        return drops;
    }

    private static DragObjects Tool(Transform card, float rate)
    {
        var rect = UiFactory.Element("DryingTool", card, PanelKit.Centre, ToolAt, new Vector2(240f, 240f), PanelKit.Centre);
        var picture = UiFactory.Picture(rect, MiniGameArt.Hairdryer, Color.White);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        var tool = rect.GameObject.AddComponent<DragObjects>();
        tool.toolButton = button;
        tool.Progress = rate;
        var relay = rect.GameObject.AddComponent<PointerEvents>();
        relay.Down.AddConfigured(() => tool.ButtonInUse(true));
        relay.Up.AddConfigured(() => tool.ButtonInUse(false));
        rect.GameObject.AddComponent<BoxCollider>();
        rect.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        rect.GameObject.AddComponent<RectColliderFit>();
        return tool;
    }

    private static GameObject Hand(Transform card, string name, Vector2 at)
    {
        var rect = UiFactory.Element(name, card, PanelKit.Centre, at, new Vector2(130f, 130f), PanelKit.Centre);
        UiFactory.Picture(rect, Sprites.Hand, Color.White).RaycastTarget = false;
        return rect.GameObject;
    }

    private static Animator HintAnimator(GameObject root)
    {
        var select = ToolAt + new Vector2(-40f, 190f);
        var rub = SpotAt + new Vector2(40f, 60f);
        var controller = new AnimatorController("Drying Hints");
        var layer = controller.BaseLayer;
        layer.AddState("Select", PanelKit.Bob("Select", "Card/Select Hand", select, 30f, 0.8f));
        layer.AddState("Rubanimation", new AnimationClip("Rubanimation", 1.2f)
            .AnimatePosition("Card/Rub Hand", t => new Vector3(rub.X + 110f * MathF.Sin(2f * MathF.PI * t / 1.2f), rub.Y, 0f)));
        return PanelKit.Animated(root, controller);
    }
}
