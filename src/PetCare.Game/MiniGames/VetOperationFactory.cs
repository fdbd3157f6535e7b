/*
 * Assembles the operation's panel and hands its parts to an OperationManager on the card's parent.
 * Build leaves the clots and the cotton pad showing, while the clean wound, the stitches, the
 * stitch points, the other two tools and the thumbs-up start inactive. Input reaches the manager
 * by three routes: drags over the clots call bloodCloats, drags over the clean wound call
 * Payodine, and clicks on a stitch point call Stitch.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using PetCare.Platform.Tweens;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Builds the vet operation's panel: the wound with its clots over the skin, the cleaned wound
/// for the antiseptic, five stitch points along the cut, the tools, the progress bar, the hint
/// hand and the thumbs-up. Swipes over a wound picture and taps on a stitch point are wired to
/// the operation.
/// </summary>
public static class VetOperationFactory
{
    public const string Title = "Swipe over the clots to clean the wound";
    private const int Stitches = 5;
    /// <summary>
    /// The skin, both wound pictures and the row of stitches are all placed from this point, so
    /// moving it moves them together.
    /// </summary>
    private static readonly Vector2 WoundAt = new(-170f, 30f);

    /// <param name="afterLastStitch">Run after the fifth stitch is placed (the operation has no event of its own).</param>
    public static OperationManager Build(Transform parent, Action? afterLastStitch = null)
    {
        var card = PanelKit.Card("Vet Operation", parent, MiniGameArt.Sky.WithAlpha(0.35f));
        var manager = card.Parent!.GameObject.AddComponent<OperationManager>();
        manager.infoText = PanelKit.Instruction(card, Title);

        var skin = UiFactory.Element("Skin", card, PanelKit.Centre, WoundAt, new Vector2(960f, 480f), PanelKit.Centre);
        UiFactory.Panel(skin, Color.FromHex("#f6d2bd"), cornerRadius: 200f).RaycastTarget = false;

        manager.BloodCloatsImg = Wound("Blood Clots", card, MiniGameArt.WoundClots, manager.bloodCloats);
        // No handler is passed here because this one depends on the collider, which can be added
        // only once the picture exists.
        manager.ApplyingPayodineImg = Wound("Payodine Wound", card, MiniGameArt.WoundClean, null);
        var gate = manager.ApplyingPayodineImg.GameObject.AddComponent<BoxCollider>();
        gate.IsTrigger = true;
        manager.ApplyingPayodineImg.GameObject.GetComponent<PointerEvents>()!.Drag.AddConfigured(() =>
        {
            // The collider acts as a switch: while it is disabled, drags over the clean wound do
            // nothing, even if the picture is showing.
            if (gate.Enabled) manager.Payodine();
        });
        manager.ApplyingPayodineImg.GameObject.SetActive(false);

        // The two arrays run in parallel: entry i of each is the stitch picture and the tap point
        // at the same place on the cut.
        manager.StitchImages = new Image[Stitches];
        manager.StitchCol = new GameObject[Stitches];
        for (var i = 0; i < Stitches; i++)
        {
            // Stitches are 120 apart and centred on the wound, from x = -410 for the first to x =
            // 70 for the last. The 2 is the middle index of five, so it has to change along with
            // Stitches.
            var at = WoundAt + new Vector2((i - 2) * 120f, 0f);
            var stitch = PanelKit.Picture($"Stitch {i + 1}", card, at, new Vector2(60f, 130f), MiniGameArt.Stitch);
            stitch.GameObject.SetActive(false);
            manager.StitchImages[i] = stitch;
            manager.StitchCol[i] = StitchPoint(card, i, at, manager, i == Stitches - 1 ? afterLastStitch : null);
        }

        // The order matters to the lines below, which hide entries 1 and 2 and hang the hint hand
        // on entry 2. The three tiles lie on the same spot, so they would cover one another if
        // shown together.
        manager.tools = [Tool("Cotton Pad", card, MiniGameArt.CottonPad), Tool("Payodine", card, MiniGameArt.Antiseptic), Tool("Needle", card, MiniGameArt.Needle)];
        manager.tools[1].GameObject.SetActive(false);
        manager.tools[2].GameObject.SetActive(false);
        manager.hand2 = Hand(manager.tools[2].Transform);

        manager.ProgressBar = PanelKit.FillBar("Progress", card, new Vector2(0f, -50f), new Vector2(900f, 44f), MiniGameArt.Leaf);
        manager.ThumbsUp = ThumbsUp(card);
        return manager;
    }

    private static Image Wound(string name, Transform card, Sprite sprite, Action? onDrag)
    {
        var wound = UiFactory.Picture(UiFactory.Element(name, card, PanelKit.Centre, WoundAt, new Vector2(800f, 320f), PanelKit.Centre), sprite, Color.White);
        // The relay is added even without a handler, because Build fetches it from the clean wound
        // afterwards to attach one.
        var relay = wound.GameObject.AddComponent<PointerEvents>();
        if (onDrag is not null) relay.Drag.AddConfigured(onDrag);
        return wound;
    }

    private static GameObject StitchPoint(Transform card, int index, Vector2 at, OperationManager manager, Action? after)
    {
        var rect = UiFactory.Element($"StitchPoint{index + 1}", card, PanelKit.Centre, at, new Vector2(110f, 110f), PanelKit.Centre);
        var ring = UiFactory.Picture(rect, MiniGameArt.Ring, MiniGameArt.Sun);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = ring;
        button.OnClick.AddConfigured(manager.Stitch);
        // Added after Stitch. Build passes this action for the last point alone; the other points
        // get null and only stitch.
        if (after is not null) button.OnClick.AddConfigured(after);
        var pulse = rect.GameObject.AddComponent<ScaleTween>();
        pulse.To = new Vector3(1.25f, 1.25f, 1f);
        pulse.Duration = 0.5f;
        pulse.Loop = TweenLoop.PingPong;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>The tool's white tile with its picture; the tile is the image that shows and hides.</summary>
    private static Image Tool(string name, Transform card, Sprite sprite)
    {
        var slot = UiFactory.Element(name, card, PanelKit.Centre, new Vector2(540f, 30f), new Vector2(280f, 280f), PanelKit.Centre);
        var tile = UiFactory.Panel(slot, Color.White, cornerRadius: 40f);
        tile.RaycastTarget = false;
        PanelKit.Picture("Picture", slot, Vector2.Zero, new Vector2(220f, 220f), sprite);
        return tile;
    }

    /// <summary>
    /// The hand is a child of the needle's tile, so it can be seen only while that tool is active.
    /// </summary>
    private static GameObject Hand(Transform needle)
    {
        var rect = UiFactory.Element("Hint Hand", needle, PanelKit.Centre, new Vector2(-170f, 90f), new Vector2(120f, 120f), PanelKit.Centre);
        UiFactory.Picture(rect, Sprites.Hand, Color.White).RaycastTarget = false;
        var controller = new AnimatorController("Hint Hand");
        // The clip finds the hand by its name below the needle, where the animator sits, so this
        // name must match the element's. The position repeats the element's own for the same
        // reason: the bob is set around the place where the hand rests.
        controller.BaseLayer.AddState("Point", PanelKit.Bob("Point", "Hint Hand", new Vector2(-170f, 90f), 24f, 0.8f));
        PanelKit.Animated(needle.GameObject, controller);
        return rect.GameObject;
    }

    private static Animator ThumbsUp(Transform card)
    {
        var rect = UiFactory.Element("Thumbs Up", card, PanelKit.Centre, new Vector2(540f, 30f), new Vector2(300f, 300f), PanelKit.Centre);
        PanelKit.Picture("Thumb", rect, Vector2.Zero, new Vector2(300f, 300f), MiniGameArt.ThumbsUp);
        var controller = new AnimatorController("Thumbs Up");
        // The clip moves the child named Thumb, not the root that holds the animator, so renaming
        // that picture would break the link.
        controller.BaseLayer.AddState("Pop", PanelKit.Pulse("Pop", "Thumb", 1.15f, 0.9f));
        var animator = PanelKit.Animated(rect.GameObject, controller);
        // Hidden only after the animator is set up. The caller receives the animator and can reach
        // the hidden object through it.
        rect.GameObject.SetActive(false);
        return animator;
    }
}
