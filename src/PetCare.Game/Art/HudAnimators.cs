using System.Numerics;
using PetCare.Platform.Animation;

namespace PetCare.Game.Art;

/// <summary>
/// The HUD's animator controllers, with short procedural clips that scale or slide a child of the
/// animated object: the main group's context prompt ("Pop") and the help panel ("Open", "Close").
/// The task badge's "Increase" comes with the badge (<see cref="Level.TaskVisuals"/>).
/// </summary>
public static class HudAnimators
{
    public const string Pop = "Pop";
    public const string Open = "Open";
    public const string Close = "Close";

    /// <summary>The part below the main group that "Pop" shows: the prompt bubble.</summary>
    public const string PromptPart = "Prompt";

    /// <summary>The part below the help panel that slides and scales.</summary>
    public const string InfoBodyPart = "Body";

    /// <summary>The help panel's body springs this much past its size as it opens.</summary>
    public const float InfoPanelGrowsTo = 1.1f;

    private const float PopSeconds = 0.3f;
    private const float PanelSeconds = 0.35f;

    /// <summary>"Pop" true shows the prompt with a springy scale; false shrinks it away.</summary>
    public static AnimatorController MainGroup()
    {
        var controller = new AnimatorController("HUD main group");
        controller.AddBool(Pop);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState("Hidden", new AnimationClip("Prompt hidden", PopSeconds, isLooping: false)
            .AnimateScale(PromptPart, _ => Uniform(0f)));
        var shown = layer.AddState(Pop, new AnimationClip("Prompt pop", PopSeconds, isLooping: false)
            .AnimateScale(PromptPart, t => Uniform(Overshoot(t / PopSeconds))));
        hidden.AddTransition(shown, 0f).When(Pop, AnimatorConditionMode.IsTrue);
        // The cross-fade shrinks the prompt away.
        shown.AddTransition(hidden, 0.15f).When(Pop, AnimatorConditionMode.IsFalse);
        return controller;
    }

    /// <summary>Opens by dropping in from above at full size; "Close" shrinks it to nothing, "Open" brings it back.</summary>
    public static AnimatorController InfoPanel(Vector3 bodyRest)
    {
        var controller = new AnimatorController("HUD help panel");
        controller.AddBool(Open);
        controller.AddBool(Close);
        var layer = controller.BaseLayer;
        var opened = layer.AddState("Opened", new AnimationClip("Help open", PanelSeconds, isLooping: false)
            .AnimateScale(InfoBodyPart, t => Uniform(Overshoot(t / PanelSeconds)))
            .AnimatePosition(InfoBodyPart, t => bodyRest + new Vector3(0f, -60f * (1f - Ease(t / PanelSeconds)), 0f)));
        var closed = layer.AddState("Closed", new AnimationClip("Help close", PanelSeconds, isLooping: false)
            .AnimateScale(InfoBodyPart, t => Uniform(1f - Ease(t / PanelSeconds)))
            .AnimatePosition(InfoBodyPart, t => bodyRest + new Vector3(0f, -60f * Ease(t / PanelSeconds), 0f)));
        opened.AddTransition(closed, 0f).When(Close, AnimatorConditionMode.IsTrue);
        closed.AddTransition(opened, 0f).When(Open, AnimatorConditionMode.IsTrue).When(Close, AnimatorConditionMode.IsFalse);
        return controller;
    }

    private static Vector3 Uniform(float s) => new(s, s, 1f);

    private static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>0 to 1 with a little spring past 1 on the way.</summary>
    private static float Overshoot(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        const float c = 1.7f;
        var u = x - 1f;
        return 1f + (c + 1f) * u * u * u + c * u * u;
    }
}
