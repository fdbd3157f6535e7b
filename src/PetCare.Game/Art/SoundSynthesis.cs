using System.Runtime.CompilerServices;
using PetCare.Platform.Audio;

namespace PetCare.Game.Art;

/// <summary>
/// Turns a wave function of time (−1 to 1, sampled in order, so it may keep state such as a
/// filter or a noise source) into a clip: mono 16-bit at 22 050 Hz, peaks at most 80 % of full
/// scale. One-off sounds fade in and out over a few milliseconds so they never click; loops are
/// folded so that their end runs into their start without a seam.
/// </summary>
internal static class SoundSynthesis
{
    public const int SampleRate = 22050;
    public const float Peak = 0.8f;

    private const float EdgeSeconds = 0.004f;
    private const float SeamSeconds = 0.5f;

    /// <summary>
    /// Makes each bank's sounds (its static clips) on a worker thread, touching nothing else, so
    /// the scene that first uses them does not spend a long frame on them (the interface sounds
    /// took 14 ms of the main menu's build, the house's a tenth of a second); a use that comes
    /// first waits for them as it would have made them.
    /// </summary>
    public static void SynthesizeAhead(params Type[] banks)
    {
        foreach (var bank in banks) ThreadPool.QueueUserWorkItem(_ => RuntimeHelpers.RunClassConstructor(bank.TypeHandle));
    }

    /// <summary>The wave as it is, scaled to the peak.</summary>
    public static AudioClip Clip(string name, float seconds, Func<float, float> wave)
        => ToClip(name, WithEdges(Sample(seconds, wave)), Peak);

    /// <summary>The wave scaled so its loudest sample reaches the given share of full scale.</summary>
    public static AudioClip Normalised(string name, float seconds, Func<float, float> wave, float peak)
    {
        var samples = WithEdges(Sample(seconds, wave));
        return ToClip(name, Scale(samples, peak), 1f);
    }

    /// <summary>
    /// A loop of the given length: half a second more is rendered and its tail crossfaded into the
    /// head, so the last sample leads into the first as any two neighbours do.
    /// </summary>
    public static AudioClip Loop(string name, float seconds, Func<float, float> wave, float peak)
    {
        var raw = Sample(seconds + SeamSeconds, wave);
        var length = (int)(seconds * SampleRate);
        var seam = raw.Length - length;
        var loop = new float[length];
        Array.Copy(raw, loop, length);
        for (var i = 0; i < seam; i++)
        {
            // Equal power: the two sides are unrelated noise, so their powers add.
            var t = (i + 0.5f) / seam * MathF.PI / 2f;
            loop[i] = raw[i] * MathF.Sin(t) + raw[length + i] * MathF.Cos(t);
        }
        return ToClip(name, Scale(loop, peak), 1f);
    }

    public static float Sine(float frequency, float t) => MathF.Sin(2f * MathF.PI * frequency * t);

    private static float[] Sample(float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = wave(i / (float)SampleRate);
        return samples;
    }

    private static float[] WithEdges(float[] samples)
    {
        var edge = EdgeSeconds * SampleRate;
        var last = samples.Length - 1;
        for (var i = 0; i < samples.Length; i++) samples[i] *= Math.Min(1f, Math.Min(i / edge, (last - i) / edge));
        return samples;
    }

    private static float[] Scale(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        var gain = loudest > 0f ? MathF.Min(peak, Peak) / loudest : 0f;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    private static AudioClip ToClip(string name, float[] samples, float gain)
    {
        var clip = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) clip[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * gain * short.MaxValue);
        return new AudioClip(name, SampleRate, clip);
    }
}
