using PetCare.Platform.Events;

namespace PetCare.Platform.Timeline;

/// <summary>A scene event fired when playback passes its time.</summary>
public sealed record Signal(double Time, SceneEvent Event);
