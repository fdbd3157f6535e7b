using System.Numerics;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.Timeline;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// The story's machinery as a scene builder adds it: a canvas above the HUD with the letterbox
/// bars, the dialogue box and the cutscene skip button, the dialogue manager, and the timeline
/// manager with its director. The given HUD groups fade out while a cutscene plays.
/// </summary>
public static class StoryRig
{
    public sealed record Parts(DialogueManager Dialogues, TimelineManager Timelines, Canvas Canvas);

    public static Parts Build(params CanvasGroup[] hideDuringCutscenes)
    {
        var canvas = UiFactory.Canvas("Story Canvas", sortOrder: 5);
        // The bars go first so the dialogue box and the skip button draw over them.
        var bars = Letterbox(canvas);
        var dialogues = new GameObject("DialogueManager").AddComponent<DialogueManager>();
        DialogueBox.Build(canvas, dialogues);
        var timelines = new GameObject("TimelineManager").AddComponent<TimelineManager>();
        timelines.playableDirector = timelines.GameObject.AddComponent<PlayableDirector>();
        timelines.SkipButton = SkipButton.Build(canvas);
        timelines.HideUIElement = hideDuringCutscenes;
        timelines.CutscenesShowObject = [bars];
        return new Parts(dialogues, timelines, canvas);
    }

    private static GameObject Letterbox(Canvas canvas)
    {
        var bars = UiFactory.Stretched("Cutscene Bars", canvas.Transform);
        foreach (var (name, anchor) in new[] { ("Bar Top", new Vector2(0.5f, 0f)), ("Bar Bottom", new Vector2(0.5f, 1f)) })
        {
            var bar = UiFactory.Element(name, bars, anchor, Vector2.Zero, new Vector2(1920f, 110f));
            UiFactory.Panel(bar, Color.Black).RaycastTarget = false;
        }
        bars.GameObject.SetActive(false);
        return bars.GameObject;
    }
}
