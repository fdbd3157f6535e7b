using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Player;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Story;
using PetCare.Platform.Animation;
using PetCare.Platform.Cameras;
using PetCare.Platform.Audio;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Timeline;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// One cutscene as its file writes it, moment by moment: camera shots, the cast walking,
/// playing moves and actions, looking and reaching, sounds, and what is set when it ends.
/// A skip jumps over the moments between, so whatever must hold afterwards (where everyone
/// stands, a look or a reach let go) is also settled when the take ends.
/// </summary>
public sealed class CutsceneTake
{
    private readonly ActivityContext _context;
    private readonly Transform _parent;
    private readonly CameraTrack _camera;
    private readonly SignalTrack _signals = new();
    private readonly Dictionary<Transform, TransformTrack> _moves = new();
    private readonly Dictionary<Animator, AnimatorTrack> _moods = new();

    public CutsceneTake(ActivityContext context, Cutscene cutscene, double seconds, Transform parent)
    {
        _context = context;
        Cutscene = cutscene;
        var name = cutscene.ToString();
        var holder = new GameObject(name, parent);
        _parent = holder.Transform;
        Asset = new TimelineAsset(name, seconds);
        var marker = new GameObject(name + " Events", _parent);
        marker.SetActive(false);
        Events = marker.AddComponent<TimelineEvents>();
        Events.SkipAble = true;
        Asset.Add(new ActivationTrack(marker)).Span(0, seconds);
        _camera = Asset.Add(new CameraTrack(context.Cameras.CameraBrain));
        Asset.Add(_signals);
        // The cast's resting actions would override their moves; they get them back after.
        foreach (var member in Cast) Events.OnTimelineStart.AddConfigured(member.Behavior.StopAction);
        foreach (var member in Cast) Events.OnTimelineEnd.AddConfigured(() => EndMoves(member));
    }

    public Cutscene Cutscene { get; }

    public TimelineAsset Asset { get; }

    /// <summary>Switched on for the take's length: its start and end are the cutscene's.</summary>
    public TimelineEvents Events { get; }

    /// <summary>Where the take's own objects (shots, props) go.</summary>
    public Transform Parent => _parent;

    public double Seconds => Asset.Duration;

    private StoryCast.Member[] Cast => [_context.Cast.Owner, _context.Cast.Cat, _context.Cast.Hamster];

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> the view is this shot.</summary>
    public CutsceneTake Shot(double start, double end, CameraShot shot)
    {
        _camera.Shot(start, end, shot);
        return this;
    }

    /// <summary>A still shot from <paramref name="position"/> at <paramref name="lookAt"/> for that span.</summary>
    public CutsceneTake Shot(double start, double end, Vector3 position, Transform lookAt, float fieldOfView = 45f) =>
        Shot(start, end, CutsceneKit.Shot($"Shot {_camera.Clips.Count + 1}", _parent, position, lookAt, fieldOfView));

    /// <summary>The member stands at a spot, facing a heading, from that moment.</summary>
    public CutsceneTake Stand(StoryCast.Member member, double at, Vector3 position, float heading)
    {
        Moves(member.Behavior.Transform).Key(at, position, Angles.FromEulerDegrees(0f, heading, 0f));
        return this;
    }

    /// <summary>The member walks from one spot to another over the span, facing the way it goes, its legs in step.</summary>
    public CutsceneTake Walk(StoryCast.Member member, double start, double end, Vector3 from, Vector3 to)
    {
        var facing = CutsceneKit.Facing(to - from);
        Moves(member.Behavior.Transform).Key(start, from, facing, Easing.Linear).Key(end, to, facing, Easing.Linear);
        At(start, () => member.Animator.SetFloat(CastAnimator.Forward, 1f));
        At(end, () => member.Animator.SetFloat(CastAnimator.Forward, 0f));
        return this;
    }

    /// <summary>The member turns on the spot to face a point over the span.</summary>
    public CutsceneTake Turn(StoryCast.Member member, double start, double end, Vector3 at, Vector3 toward)
    {
        var track = Moves(member.Behavior.Transform);
        track.Sample(start, out _, out var before);
        track.Key(start, at, before).Key(end, at, CutsceneKit.Facing(toward - at));
        return this;
    }

    /// <summary>Any object moves through these placements (a ball rolling, a prop carried), keeping its turn.</summary>
    public CutsceneTake Move(Transform target, params (double Time, Vector3 Position)[] keys) => Move(target, target.Rotation, keys);

    /// <summary>An object moves through these placements turned as given (the parrot knocked through the air).</summary>
    public CutsceneTake Move(Transform target, Quaternion rotation, params (double Time, Vector3 Position)[] keys)
    {
        var track = Moves(target);
        foreach (var (time, position) in keys) track.Key(time, position, rotation, Easing.EaseInOut);
        return this;
    }

    /// <summary>The member plays one of its story moves (a clip by name) from that moment.</summary>
    public CutsceneTake Play(StoryCast.Member member, double at, string move)
    {
        Moods(member.Animator).Key(at, move);
        return this;
    }

    /// <summary>
    /// The member starts an action (<see cref="Actions"/>) at that moment, as a dialogue line
    /// would, and holds it for <paramref name="hold"/> seconds (0 keeps it on to the end).
    /// </summary>
    public CutsceneTake Act(StoryCast.Member member, double at, Actions action, double hold = 1.6)
    {
        var trigger = StoryCast.Action(member, $"{member.Behavior.CharacterName} {action}", action);
        trigger.Transform.SetParent(_parent, keepWorld: false);
        At(at, trigger.SetAction);
        if (hold > 0) At(at + hold, member.Behavior.StopAction);
        return this;
    }

    /// <summary>Over the span the member's head turns to <paramref name="target"/> instead of to the parrot.</summary>
    public CutsceneTake Look(StoryCast.Member member, double start, double end, Transform target)
    {
        var handler = member.Behavior.GameObject.GetComponent<NPC_LookAtHandler>();
        At(start, () =>
        {
            if (handler is not null) handler.Enabled = false;
            member.Look.Target = target;
            member.Look.SetLookAtWeight(1f);
        });
        At(end, () => EndLook(member));
        return this;
    }

    /// <summary>Over the span the member's right hand reaches for <paramref name="target"/> (she handles something).</summary>
    public CutsceneTake Reach(StoryCast.Member member, double start, double end, Transform target)
    {
        var ik = Reaching(member, target);
        At(start, () => ik.SetIk(true));
        At(end, () => ik.SetIk(false));
        Events.OnTimelineEnd.AddConfigured(() => ik.SetIk(false));
        return this;
    }

    public CutsceneTake Sound(double at, AudioClip clip)
    {
        (Asset.Tracks.OfType<AudioTrack>().FirstOrDefault() ?? StoryKit.Sounds(Asset)).At(at, clip.Name);
        return this;
    }

    /// <summary>Something happens at that moment (skipped over by a skip).</summary>
    public CutsceneTake At(double time, Action action)
    {
        var signal = new SceneEvent();
        signal.AddConfigured(action);
        _signals.At(time, signal);
        return this;
    }

    /// <summary>Runs when the take ends, played through or skipped: the state the next step starts from.</summary>
    public CutsceneTake Then(Action action)
    {
        Events.OnTimelineEnd.AddConfigured(action);
        return this;
    }

    public void Play() => _context.Story.Timelines.PlayFromTimelines(Cutscene);

    private TransformTrack Moves(Transform target)
    {
        if (!_moves.TryGetValue(target, out var track)) _moves[target] = track = Asset.Add(new TransformTrack(target));
        return track;
    }

    private AnimatorTrack Moods(Animator animator)
    {
        if (!_moods.TryGetValue(animator, out var track)) _moods[animator] = track = Asset.Add(new AnimatorTrack(animator));
        return track;
    }

    private StateIK Reaching(StoryCast.Member member, Transform target)
    {
        var ik = new GameObject($"{member.Behavior.CharacterName} Reach", _parent).AddComponent<StateIK>();
        ik.Body = member.Behavior.GameObject.GetComponent<PetCare.Platform.IK.BipedIK>();
        ik.RightHand = target;
        return ik;
    }

    private static void EndMoves(StoryCast.Member member)
    {
        member.Animator.SetFloat(CastAnimator.Forward, 0f);
        EndLook(member);
        member.Behavior.SetDefaultState();
    }

    private static void EndLook(StoryCast.Member member)
    {
        if (member.Behavior.GameObject.GetComponent<NPC_LookAtHandler>() is { } handler)
        {
            handler.Enabled = true;
            member.Look.Target = handler.player;
        }
    }
}
