using PetCare.Platform.Cameras;

namespace PetCare.Platform.Timeline;

/// <summary>A span during which a shot is live at a priority; the blend is the brain's default as the shot comes in (a cut by default).</summary>
public sealed record CameraClip(double Start, double End, CameraShot Shot, int Priority, BlendDefinition Blend)
{
    public bool Contains(double time) => time >= Start && time < End;
}
