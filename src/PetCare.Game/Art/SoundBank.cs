using PetCare.Platform.Audio;

namespace PetCare.Game.Art;

/// <summary>
/// The interface sounds, synthesised in code once (see <see cref="SoundSynthesis"/>); the sounds
/// of the house and garden are <see cref="PlaceSounds"/>.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = SoundSynthesis.SampleRate;

    // Declared before the clips: static fields are set in the order they are written.
    private static readonly float[] JingleNotes = [523.25f, 659.25f, 783.99f, 1046.5f];
    private static readonly float[] StingNotes = [392f, 370f, 349.23f, 329.63f];
    private const float JingleStep = 0.11f;
    private const float StingStep = 0.2f;

    /// <summary>A short wooden tock for every menu button.</summary>
    public static readonly AudioClip ButtonClick = SoundSynthesis.Clip("buttonclick", 0.07f, Click);

    /// <summary>The level-won jingle: a rising major arpeggio that rings out.</summary>
    public static readonly AudioClip Win = SoundSynthesis.Clip("win", 0.9f, Jingle);

    /// <summary>The lose sting: three falling steps and a wobbling low note.</summary>
    public static readonly AudioClip Lose = SoundSynthesis.Clip("lose", 1.1f, Sting);

    /// <summary>One coin of the count-up.</summary>
    public static readonly AudioClip CoinTick = SoundSynthesis.Clip("coin", 0.06f, Tick);

    public static IReadOnlyList<AudioClip> All { get; } = [ButtonClick, Win, Lose, CoinTick];

    private static float Click(float t)
        => (0.75f * Sine(1150f, t) + 0.25f * Sine(2300f, t)) * MathF.Exp(-t * 75f);

    private static float Jingle(float t)
    {
        var index = Math.Min((int)(t / JingleStep), JingleNotes.Length - 1);
        var local = t - index * JingleStep;
        var last = index == JingleNotes.Length - 1;
        var decay = MathF.Exp(-local * (last ? 4.5f : 10f));
        return Bright(JingleNotes[index], local) * decay;
    }

    private static float Sting(float t)
    {
        var index = Math.Min((int)(t / StingStep), StingNotes.Length - 1);
        var local = t - index * StingStep;
        var last = index == StingNotes.Length - 1;
        // The last note wobbles down a little, the sad trombone's droop.
        var frequency = last ? StingNotes[index] * (1f - 0.04f * local + 0.015f * MathF.Sin(2f * MathF.PI * 6f * local)) : StingNotes[index];
        var decay = last ? MathF.Exp(-local * 2.2f) : MathF.Exp(-local * 6f);
        return Hollow(frequency, local) * decay;
    }

    private static float Tick(float t) => (0.6f * Sine(1975.5f, t) + 0.4f * Sine(2960f, t)) * MathF.Exp(-t * 60f);

    private static float Sine(float frequency, float t) => SoundSynthesis.Sine(frequency, t);

    /// <summary>A note with a few overtones, like a toy glockenspiel.</summary>
    private static float Bright(float frequency, float t)
        => 0.62f * Sine(frequency, t) + 0.25f * Sine(2f * frequency, t) + 0.13f * Sine(3f * frequency, t);

    /// <summary>A note of odd overtones only, soft and brassy.</summary>
    private static float Hollow(float frequency, float t)
        => 0.7f * Sine(frequency, t) + 0.22f * Sine(3f * frequency, t) + 0.08f * Sine(5f * frequency, t);
}
