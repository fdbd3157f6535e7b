namespace PetCare.Platform.Animation;

/// <summary>A state playing on a layer: its time, its clip weights and where its callbacks stand.</summary>
internal sealed class StatePlayback
{
    public StatePlayback(int maxClips) => Weights = new float[maxClips];

    public AnimatorState? State { get; private set; }

    /// <summary>Normalised time now and before this frame's advance (double, so long runs stay smooth).</summary>
    public double Time;
    public double PreviousTime;

    /// <summary>The next advance counts its start time as passed too (events sitting right at it fire).</summary>
    public bool IncludesStart;

    public bool PendingEnter;
    public bool Entered;

    /// <summary>Changes whenever the slot starts or stops a state, so callbacks can tell it was replaced.</summary>
    public int Generation;

    public readonly float[] Weights;

    /// <summary>Seconds of one playback at the current blend.</summary>
    public float Length = 1f;

    public int ClipCount => State?.ClipIndices.Length ?? 0;

    public void Begin(AnimatorState state, double normalizedTime)
    {
        State = state;
        Time = PreviousTime = normalizedTime;
        IncludesStart = true;
        PendingEnter = true;
        Entered = false;
        Generation++;
    }

    public void Clear()
    {
        State = null;
        PendingEnter = Entered = false;
        Generation++;
    }

    /// <summary>Recomputes the clip weights and the length from the blend parameter.</summary>
    public void Weigh(AnimatorParameters parameters)
    {
        var motion = State?.Motion;
        if (motion is null)
        {
            Length = 1f;
            return;
        }
        var blend = State!.BlendParameter >= 0 ? parameters.GetFloat(State.BlendParameter) : 0f;
        motion.Weigh(blend, Weights);
        var length = 0f;
        for (var i = 0; i < ClipCount; i++) length += Weights[i] * motion.ClipAt(i).Length;
        Length = length > 0f ? length : 1f;
    }

    public void Advance(float deltaTime)
    {
        PreviousTime = Time;
        if (State is null) return;
        Time += deltaTime * State.Speed / Length;
    }

    public AnimatorStateInfo Info()
        => State is null ? default : new AnimatorStateInfo(State.Name, (float)Time, Length, State.Speed, State.Motion?.IsLooping ?? false);

    /// <summary>Whether the normalised exit time was reached, on every loop for exit times below 1 on looping states.</summary>
    public bool ReachedExitTime(float exitTime)
    {
        if (Time < exitTime) return false;
        if (exitTime >= 1f || State!.Motion is not { IsLooping: true }) return true;
        var inWindow = Time - Math.Floor(Time) >= exitTime;
        var crossed = Math.Floor(Time - exitTime) > Math.Floor(PreviousTime - exitTime);
        return inWindow || crossed;
    }
}
