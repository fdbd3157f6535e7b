/*
 * Checks the engine's audio output, the interface sounds and the sample data of the built-in
 * clips. The playback tests attach a RecordingAudio to a fresh engine and compare its list of
 * calls, in order. The clip tests need no device: they take a clip by name and measure its
 * samples.
 */
using PetCare.Game.Art;
using PetCare.Game.Presentation;
using PetCare.Platform.Audio;
using PetCare.Platform.Core;
using PetCare.Tests.Support;

namespace PetCare.Tests.Audio;

/// <summary>The listener volume, sources and the interface sounds, heard through a recording device.</summary>
public sealed class AudioTests
{
    private readonly Engine _engine = new();
    private readonly RecordingAudio _device = new();

    [Fact]
    public void Without_a_device_everything_is_silent_and_the_volume_waits_for_the_device_that_comes_later()
    {
        _engine.Audio.ListenerVolume = 0f;
        _engine.Audio.Play(SoundBank.ButtonClick);

        _engine.Audio.Device = _device;

        // The click played before the device was attached is dropped and not queued; the volume
        // alone is passed on.
        Assert.Equal(["volume 0"], _device.Calls);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_listener_volume_stays_between_silence_and_full(float set, float heard)
    {
        _engine.Audio.Device = _device;

        _engine.Audio.ListenerVolume = set;

        // Out-of-range values are clamped, so 3 becomes 1 and -1 becomes 0, while NaN counts as
        // silence. Both the stored value and the one sent to the device must agree.
        Assert.Equal(heard, _engine.Audio.ListenerVolume);
        Assert.Equal(heard, _device.Volume);
    }

    [Fact]
    public void The_win_and_lose_sounds_replace_what_the_source_played_and_the_click_plays_on_top()
    {
        _engine.Audio.Device = _device;
        AudioMNGR? sounds = null;
        Stage.Load(_engine, () =>
        {
            var obj = new GameObject("Sounds");
            sounds = obj.AddComponent<AudioMNGR>();
            sounds.aud_Source = obj.AddComponent<AudioSource>();
            sounds.win = SoundBank.Win;
            sounds.lose = SoundBank.Lose;
            sounds.buttonclick = SoundBank.ButtonClick;
        });
        _engine.Tick(Stage.Frame);
        // Attaching the device already recorded a volume call, which would otherwise head the
        // expected list.
        _device.Calls.Clear();

        sounds!.activityWin();
        sounds.buttonClick();
        sounds.HealthLose();

        // The click causes no stop, so the win sound goes on under it. The lose sound first stops
        // the win clip, and the click is left alone.
        Assert.Equal(["play win", "play buttonclick", "stop win", "play lose"], _device.Calls);
        Assert.Same(sounds, AudioMNGR.Instance);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_is_audible_never_clips_and_starts_and_ends_in_silence(string name)
    {
        // Single also fails when two clips share a name, so names must be unique across both
        // collections.
        var clip = SoundBank.All.Concat(PlaceSounds.All).Single(c => c.Name == name);

        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.03f, 1.5f);
        // The cast to int matters: Math.Abs on a short throws for -32768, which has no positive
        // counterpart in 16 bits.
        var peak = clip.Samples.Max(s => Math.Abs((int)s)) / (float)short.MaxValue;
        Assert.InRange(peak, 0.2f, 0.8f);
        Assert.Equal(0, clip.Samples[0]);
        Assert.InRange(clip.Samples[^1], -2, 2);
    }

    public static TheoryData<string> Clips => new(SoundBank.All.Concat(PlaceSounds.All).Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_is_soft_never_clips_and_runs_from_its_end_into_its_start_without_a_seam(string name)
    {
        var clip = PlaceSounds.Loops.Single(c => c.Name == name);
        var samples = clip.Samples;

        Assert.InRange(clip.Length, 5f, 12f);
        Assert.InRange(samples.Max(s => Math.Abs((int)s)) / (float)short.MaxValue, 0.05f, 0.5f);
        // The jump from the last sample to the first is no bigger than the loop's own steps.
        var steps = Enumerable.Range(1, samples.Length - 1).Select(i => Math.Abs(samples[i] - samples[i - 1])).Order().ToArray();
        // The limit is the 99.9th percentile of the sorted steps, so a few extreme jumps inside
        // the loop cannot excuse a bad seam. With 100,000 steps it is the one at index 99,900,
        // which leaves 99 larger or equal ones out.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= steps[(int)(steps.Length * 0.999)], $"seam {Math.Abs(samples[0] - samples[^1])}");
    }

    public static TheoryData<string> Loops => new(PlaceSounds.Loops.Select(c => c.Name));

    [Fact]
    public void The_room_tone_is_quieter_than_the_garden()
    {
        // Root mean square of the samples, which follows the whole clip and not a single peak.
        static double Loudness(AudioClip clip) => Math.Sqrt(clip.Samples.Average(s => (double)s * s));

        Assert.True(Loudness(PlaceSounds.RoomTone) < Loudness(PlaceSounds.GardenAmbience) / 2);
    }
}
