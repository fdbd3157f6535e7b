using System.Numerics;
using PetCare.Game.Presentation;
using PetCare.Game.Story;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Rendering;
using PetCare.Platform.Timeline;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// What conversations are made of, and cutscenes of a scene without the activity context (the
/// story stage): the object a cutscene keeps active, the asset with its span, spots to aim at.
/// Shots and placing the cast are <see cref="CutsceneKit"/>'s.
/// </summary>
public static class StoryKit
{
    /// <summary>
    /// The object a cutscene keeps active for its length, skippable. The cast's resting actions
    /// would override their cutscene moves, so they stop for it and come back after.
    /// </summary>
    public static TimelineEvents Events(string name, Transform? parent, params StoryCast.Member[] cast)
    {
        var obj = new GameObject(name, parent);
        obj.SetActive(false);
        var events = obj.AddComponent<TimelineEvents>();
        events.SkipAble = true;
        foreach (var member in cast)
        {
            events.OnTimelineStart.AddConfigured(member.Behavior.StopAction);
            events.OnTimelineEnd.AddConfigured(member.Behavior.SetDefaultState);
        }
        return events;
    }

    /// <summary>An asset of the given length that keeps <paramref name="events"/> active from its first moment to its last.</summary>
    public static TimelineAsset Cutscene(string name, double seconds, TimelineEvents events)
    {
        var asset = new TimelineAsset(name, seconds);
        asset.Add(new ActivationTrack(events.GameObject)).Span(0, seconds);
        return asset;
    }

    /// <summary>The cutscene's sound track, its cues played from the game's own sounds.</summary>
    public static AudioTrack Sounds(TimelineAsset asset) => asset.Add(new AudioTrack { Sink = CutsceneSounds.Shared });

    /// <summary>
    /// A conversation with one speaker, seen through <paramref name="shot"/>: each line may start
    /// an action of the speaker (or of anyone else) as it is shown.
    /// </summary>
    public static DialogueTrigger Conversation(string name, Transform? parent, StoryCast.Member speaker, VirtualCamera shot, params (string Line, ActionTrigger? Action)[] lines)
    {
        var trigger = new GameObject(name, parent).AddComponent<DialogueTrigger>();
        var dialogue = lines.Select(l => new Dialogue { sentences = l.Line, Actions = l.Action }).ToArray();
        trigger.dialogues = new Dialogues { Human = speaker.Behavior, Focus = shot, dialogue = dialogue };
        return trigger;
    }

    /// <summary>A line along the bottom of the story canvas, above the letterbox bar; hidden until a cutscene shows it.</summary>
    public static GameObject Caption(Canvas canvas, string text)
    {
        var rect = UiFactory.Element("Caption", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(1500f, 80f), new Vector2(0.5f, 1f));
        var label = UiFactory.Label(rect, text, 46f, Color.White, bold: true);
        label.Effect = TextEffect.Shadow;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>An empty object to aim at or reach for.</summary>
    public static Transform Spot(string name, Vector3 position, Transform? parent = null)
    {
        var spot = new GameObject(name, parent).Transform;
        spot.Position = position;
        return spot;
    }

    /// <summary>A scene event of one entry, for tracks that fire events.</summary>
    public static SceneEvent Event(Action action)
    {
        var sceneEvent = new SceneEvent();
        sceneEvent.AddConfigured(action);
        return sceneEvent;
    }
}
