using System.Numerics;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Story;

/// <summary>
/// Builds the dialogue box along the bottom of the screen (speaker name, typed line, Next) and
/// wires it to a dialogue manager. The box grows open and shrinks shut through "IsOpen".
/// </summary>
public static class DialogueBox
{
    public const string Opened = "Open";
    public const string Closed = "Closed";
    public const string PanelName = "Dialogue Panel";
    public const string NextName = "DialogueNext";
    private const float OpenSeconds = 0.2f;

    private static readonly Color Paper = Color.FromHex("#fffaf0").WithAlpha(0.96f);
    private static readonly Color Ink = Color.FromHex("#3a2c24");
    private static readonly Color Accent = Color.FromHex("#f29e4c");

    public static void Build(Canvas canvas, DialogueManager manager)
    {
        // Window pixels grow downwards: anchor 1 is the bottom edge.
        var root = UiFactory.Element("Dialogue Box", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1400f, 280f));
        var panel = UiFactory.Stretched(PanelName, root);
        UiFactory.Panel(panel, Paper, 28f);
        var nameRect = UiFactory.Element("Dialogue Speaker", panel, new Vector2(0f, 0f), new Vector2(50f, 24f), new Vector2(600f, 60f));
        manager.nameText = UiFactory.Label(nameRect, "", 44f, Accent, TextAlignment.Left, bold: true);
        var lineRect = UiFactory.Element("Dialogue Line", panel, new Vector2(0f, 0f), new Vector2(50f, 92f), new Vector2(1080f, 160f));
        manager.dialogueText = UiFactory.Label(lineRect, "", 40f, Ink, TextAlignment.Left);
        var nextRect = UiFactory.Element(NextName, panel, new Vector2(1f, 1f), new Vector2(-40f, -36f), new Vector2(200f, 84f));
        var next = UiFactory.Button(nextRect, Accent, 20f);
        // Its keys are handled by the conversation itself; focus navigation would press it twice.
        next.Navigation = NavigationMode.None;
        UiFactory.Label(UiFactory.Stretched("Dialogue Next Label", nextRect), "Next", 38f, Color.White, bold: true);
        next.OnClick.AddConfigured(manager.DisplayNextSentence);

        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = Controller();
        manager.DialogueBoxAnimator = animator;
        manager.GameObject.AddComponent<DialogueAdvanceKeys>();
    }

    /// <summary>Closed holds the panel at zero size; Open grows it to full in a fifth of a second.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Dialogue Box");
        controller.AddBool(DialogueManager.IsOpenParameter);
        var closed = controller.BaseLayer.AddState(Closed, new AnimationClip(Closed, 1f).AnimateScale(PanelName, _ => Vector3.Zero));
        var open = controller.BaseLayer.AddState(Opened, new AnimationClip(Opened, OpenSeconds, isLooping: false)
            .AnimateScale(PanelName, t => new Vector3(MathF.Min(1f, t / OpenSeconds))));
        closed.AddTransition(open, 0f).When(DialogueManager.IsOpenParameter, AnimatorConditionMode.IsTrue);
        open.AddTransition(closed, 0.1f).When(DialogueManager.IsOpenParameter, AnimatorConditionMode.IsFalse);
        return controller;
    }
}
