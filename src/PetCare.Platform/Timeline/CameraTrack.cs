using PetCare.Platform.Cameras;
using PetCare.Platform.Core;

namespace PetCare.Platform.Timeline;

/// <summary>
/// Switches shots on and off over time: inside a clip its shot is shown at the clip's priority
/// and the brain's default blend is the clip's; outside, the shot is hidden at priority 0.
/// </summary>
public sealed class CameraTrack : TimelineTrack
{
    public readonly List<CameraClip> Clips = new();
    private CameraClip? _live;

    public CameraTrack(CameraBrain? brain) => Brain = brain;

    public CameraBrain? Brain { get; }

    public CameraTrack Shot(double start, double end, CameraShot shot, int priority = 30, BlendDefinition? blend = null)
    {
        Clips.Add(new CameraClip(start, end, shot, priority, blend ?? BlendDefinition.Cut));
        return this;
    }

    protected internal override void Evaluate(double time, double previous)
    {
        CameraClip? next = null;
        foreach (var clip in Clips)
            if (clip.Contains(time)) next = clip;
        if (next == _live) return;
        if (_live is not null) Hide(_live.Shot);
        _live = next;
        if (next is null || !next.Shot.IsLive()) return;
        if (Brain.IsLive()) Brain!.DefaultBlend = next.Blend;
        next.Shot.GameObject.SetActive(true);
        next.Shot.Priority = next.Priority;
    }

    protected internal override void Release()
    {
        if (_live is not null) Hide(_live.Shot);
        _live = null;
    }

    private static void Hide(CameraShot shot)
    {
        if (!shot.IsLive()) return;
        shot.Priority = 0;
        shot.GameObject.SetActive(false);
    }
}
