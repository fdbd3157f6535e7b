using PetCare.Platform.Core;

namespace PetCare.Platform.Tweens;

/// <summary>
/// A property animation configured in the scene: it runs from its start over <see cref="Duration"/>
/// seconds (scaled, unless <see cref="IgnoreTimeScale"/>), eased in and out, once, looping or
/// going back and forth. It plays when enabled if <see cref="PlayOnEnable"/>; code restarts it
/// from the beginning or pauses it where it is.
/// </summary>
public abstract class Tween : Behaviour
{
    public float Duration = 1f;
    public TweenLoop Loop = TweenLoop.Once;
    public bool PlayOnEnable = true;
    public bool IgnoreTimeScale;

    private float _elapsed;

    public bool IsPlaying { get; private set; }

    /// <summary>0 to 1 along the current pass, before easing.</summary>
    public float Progress => Duration > 0f ? Math.Clamp(PassTime() / Duration, 0f, 1f) : 1f;

    /// <summary>Back to the first value and playing.</summary>
    public void Restart()
    {
        _elapsed = 0f;
        IsPlaying = true;
        Apply(Ease(0f));
    }

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    /// <summary>Puts the animated property at eased fraction t (0 start, 1 end).</summary>
    protected abstract void Apply(float t);

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable) Restart();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying) return;
        _elapsed += IgnoreTimeScale ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        if (Loop == TweenLoop.Once && _elapsed >= Duration) IsPlaying = false;
        Apply(Ease(Fraction()));
    }

    private float Fraction()
    {
        if (Duration <= 0f) return 1f;
        var pass = (int)(_elapsed / Duration);
        var along = PassTime() / Duration;
        return Loop switch
        {
            TweenLoop.Once => Math.Min(1f, _elapsed / Duration),
            TweenLoop.PingPong when pass % 2 == 1 => 1f - along,
            _ => along,
        };
    }

    private float PassTime() => Loop == TweenLoop.Once ? Math.Min(_elapsed, Duration) : _elapsed % Math.Max(Duration, float.Epsilon);

    private static float Ease(float t) => t * t * (3f - 2f * t);
}
