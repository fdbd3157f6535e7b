namespace PetCare.Platform.Cameras;

/// <summary>
/// One axis of a free-look rig. Each frame the rig adds <see cref="InputAxisValue"/> ×
/// <see cref="MaxSpeed"/> × the frame's seconds to <see cref="Value"/>, then wraps it around the
/// range or clamps it into the range.
/// </summary>
public sealed class OrbitAxis
{
    /// <summary>The current value (for the horizontal axis, the orbit angle in degrees).</summary>
    public float Value;

    public float MinValue;

    public float MaxValue;

    /// <summary>Wrap around the range (an angle) instead of stopping at its ends.</summary>
    public bool Wrap;

    /// <summary>Change per second at an input of 1 (degrees per second for an angle).</summary>
    public float MaxSpeed;

    public bool InvertInput;

    /// <summary>Named input axis read each frame into <see cref="InputAxisValue"/>; empty leaves the value to whoever sets it.</summary>
    public string InputAxisName;

    /// <summary>The speed input, usually −1 to 1.</summary>
    public float InputAxisValue;

    public OrbitAxis(float minValue, float maxValue, bool wrap, float maxSpeed, string inputAxisName, float value)
    {
        MinValue = minValue;
        MaxValue = maxValue;
        Wrap = wrap;
        MaxSpeed = maxSpeed;
        InputAxisName = inputAxisName;
        Value = value;
    }

    /// <summary>An orbit angle in degrees, −180 to 180, turning 300 degrees per second at full input.</summary>
    public static OrbitAxis Horizontal() => new(-180f, 180f, wrap: true, maxSpeed: 300f, "Mouse X", value: 0f);

    /// <summary>From the bottom orbit (0) to the top one (1), crossing in half a second at full input; starts on the middle orbit.</summary>
    public static OrbitAxis Vertical() => new(0f, 1f, wrap: false, maxSpeed: 2f, "Mouse Y", value: 0.5f);

    internal void Advance(float deltaTime, IAxisInput? input)
    {
        if (!string.IsNullOrEmpty(InputAxisName) && input is not null) InputAxisValue = input.GetAxis(InputAxisName);
        var step = InputAxisValue * MaxSpeed * deltaTime;
        if (InvertInput) step = -step;
        // A bad input (NaN, infinity) would stick in the value for good; drop the frame's step instead.
        if (float.IsFinite(step)) Value += step;
        if (!float.IsFinite(Value)) Value = (MinValue + MaxValue) / 2f;
        Value = Bound(Value);
    }

    private float Bound(float value)
    {
        var range = MaxValue - MinValue;
        if (Wrap && range > 0f && (value < MinValue || value > MaxValue))
        {
            var offset = (value - MinValue) % range;
            return MinValue + (offset < 0f ? offset + range : offset);
        }
        // Not Math.Clamp: a range set the wrong way round must not throw every frame.
        return MathF.Min(MathF.Max(value, MinValue), MaxValue);
    }
}
