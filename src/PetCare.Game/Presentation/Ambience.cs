using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Audio;
using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>
/// The background sound of the place: the garden's loop outside, the quieter room tone inside
/// <see cref="IndoorBounds"/>, crossfading as the listener (the player unless set) goes in or
/// out. Real time, so a paused game keeps its air. The two loops play on sources it adds.
/// </summary>
public sealed class Ambience : Behaviour
{
    public AudioClip? Garden;

    public AudioClip? Room;

    /// <summary>The box that counts as indoors, in world space (the house).</summary>
    public Bounds IndoorBounds;

    /// <summary>Whose ears; none means the hub's player, taken once found.</summary>
    public Transform? Listener;

    /// <summary>Loudness of the ambience at its fullest, 0 to 1.</summary>
    public float Volume = 0.6f;

    /// <summary>Seconds to cross from one loop to the other.</summary>
    public float FadeSeconds = 1.5f;

    private AudioSource? _garden;
    private AudioSource? _room;

    /// <summary>0 all garden, 1 all room.</summary>
    public float Indoors { get; private set; }

    public float GardenVolume => _garden?.Volume ?? 0f;

    public float RoomVolume => _room?.Volume ?? 0f;

    protected override void OnWake()
    {
        _garden = Source(Garden);
        _room = Source(Room);
    }

    protected override void OnEnabled()
    {
        Indoors = IsIndoors() ? 1f : 0f;
        Mix();
        _garden!.Play();
        _room!.Play();
    }

    protected override void OnDisabled()
    {
        _garden?.Stop();
        _room?.Stop();
    }

    protected override void OnFrame()
    {
        var target = IsIndoors() ? 1f : 0f;
        var step = FadeSeconds > 0f ? Engine.Time.UnscaledDeltaTime / FadeSeconds : 1f;
        Indoors = Indoors < target ? MathF.Min(target, Indoors + step) : MathF.Max(target, Indoors - step);
        Mix();
    }

    private bool IsIndoors()
        => (Listener ??= GameManager.Instance?.Player?.Transform) is { } ears && ears.IsLive() && IndoorBounds.Contains(ears.Position);

    /// <summary>Equal power, so the crossing neither dips nor swells.</summary>
    private void Mix()
    {
        // Clamped: the cosine of a right angle comes out a hair below zero.
        _garden!.Volume = MathF.Max(0f, Volume * MathF.Cos(Indoors * MathF.PI / 2f));
        _room!.Volume = Volume * MathF.Sin(Indoors * MathF.PI / 2f);
    }

    private AudioSource Source(AudioClip? clip)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        return source;
    }
}
