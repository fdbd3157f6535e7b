using PetCare.Platform.Audio;

namespace PetCare.Game.Art;

/// <summary>
/// The sounds of the house and garden, synthesised once: the parrot's wing flaps and soft steps
/// (two of each, played at random so a flight does not tick like a clock), a door's creak, the
/// cat's meow, the story's small sounds (the cat's hiss, a swish of its paw, a ball's bump, the
/// hamster's squeak, a happy chime), and two loops: the garden's birdsong over stirring leaves, and
/// the quiet tone of a room. Each noise has its own seed, so every run sounds the same.
/// </summary>
public static class PlaceSounds
{
    public static readonly AudioClip FlapA = SoundSynthesis.Normalised("flap-a", 0.16f, Flap(seed: 11, pitch: 1f), 0.45f);
    public static readonly AudioClip FlapB = SoundSynthesis.Normalised("flap-b", 0.16f, Flap(seed: 12, pitch: 0.85f), 0.42f);
    public static readonly AudioClip StepA = SoundSynthesis.Normalised("step-a", 0.07f, Step(seed: 21, pitch: 1f), 0.26f);
    public static readonly AudioClip StepB = SoundSynthesis.Normalised("step-b", 0.07f, Step(seed: 22, pitch: 1.2f), 0.24f);
    public static readonly AudioClip DoorCreak = SoundSynthesis.Normalised("door-creak", 0.9f, Creak(seed: 31), 0.55f);
    public static readonly AudioClip Meow = SoundSynthesis.Normalised("meow", 0.75f, MeowVoice(), 0.6f);
    public static readonly AudioClip Hiss = SoundSynthesis.Normalised("hiss", 0.6f, HissVoice(seed: 61), 0.4f);
    public static readonly AudioClip Swish = SoundSynthesis.Normalised("swish", 0.22f, SwishOfAir(seed: 62), 0.4f);
    public static readonly AudioClip Bump = SoundSynthesis.Normalised("bump", 0.18f, Bumped(seed: 63), 0.55f);
    public static readonly AudioClip Squeak = SoundSynthesis.Normalised("squeak", 0.32f, SqueakVoice(), 0.35f);
    public static readonly AudioClip Chime = SoundSynthesis.Normalised("chime", 0.8f, TwoBells(), 0.4f);

    public static readonly AudioClip GardenAmbience = SoundSynthesis.Loop("garden-ambience", 10f, Garden(seed: 41), 0.45f);
    public static readonly AudioClip RoomTone = SoundSynthesis.Loop("room-tone", 8f, Room(seed: 51), 0.12f);

    public static IReadOnlyList<AudioClip> Flaps { get; } = [FlapA, FlapB];

    public static IReadOnlyList<AudioClip> Steps { get; } = [StepA, StepB];

    /// <summary>The sounds that play once.</summary>
    public static IReadOnlyList<AudioClip> All { get; } = [FlapA, FlapB, StepA, StepB, DoorCreak, Meow, Hiss, Swish, Bump, Squeak, Chime];

    public static IReadOnlyList<AudioClip> Loops { get; } = [GardenAmbience, RoomTone];

    /// <summary>A whoosh of air: noise shaped to the wing's band, swelling fast and dying away, over a soft low thump.</summary>
    private static Func<float, float> Flap(int seed, float pitch)
    {
        var noise = new Noise(seed);
        var low = new Smoother(0.25f * pitch);
        var lower = new Smoother(0.04f * pitch);
        return t =>
        {
            var white = noise.Next();
            var band = low.Next(white) - lower.Next(white);
            var envelope = MathF.Min(1f, t / 0.015f) * MathF.Exp(-t * 22f);
            return (band * 3f + 0.35f * SoundSynthesis.Sine(95f * pitch, t)) * envelope;
        };
    }

    /// <summary>A small foot on a floor: a muffled tap.</summary>
    private static Func<float, float> Step(int seed, float pitch)
    {
        var noise = new Noise(seed);
        var muffle = new Smoother(0.12f * pitch);
        return t => (muffle.Next(noise.Next()) * 2f + 0.6f * SoundSynthesis.Sine(170f * pitch, t)) * MathF.Min(1f, t / 0.003f) * MathF.Exp(-t * 75f);
    }

    /// <summary>Wood on a dry hinge: stick-slip clicks at a wandering rate, each ringing the door's two low modes.</summary>
    private static Func<float, float> Creak(int seed)
    {
        var noise = new Noise(seed);
        var first = new Resonator(620f, 0.996f);
        var second = new Resonator(1450f, 0.993f);
        var phase = 0f;
        return t =>
        {
            var rate = 38f + 45f * MathF.Sin(MathF.PI * t / 0.9f) + 12f * MathF.Sin(2f * MathF.PI * 2.3f * t);
            phase += rate / SoundSynthesis.SampleRate;
            var click = 0f;
            if (phase >= 1f)
            {
                phase -= 1f;
                click = 0.7f + 0.3f * noise.Next();
            }
            var envelope = MathF.Sin(MathF.PI * Math.Clamp(t / 0.9f, 0f, 1f));
            return (first.Next(click) + 0.6f * second.Next(click)) * envelope;
        };
    }

    /// <summary>"Mi-aow": the voice rises, then falls as the mouth opens and closes again, with a little vibrato.</summary>
    private static Func<float, float> MeowVoice()
    {
        const float length = 0.75f;
        // The phase of a gliding pitch is its running integral, kept from sample to sample.
        var phase = 0f;
        return t =>
        {
            var u = t / length;
            var pitch = u < 0.3f ? float.Lerp(520f, 780f, u / 0.3f) : float.Lerp(780f, 430f, (u - 0.3f) / 0.7f);
            pitch *= 1f + 0.012f * MathF.Sin(2f * MathF.PI * 6f * t);
            phase += pitch / SoundSynthesis.SampleRate;
            var darkness = 0.35f + 0.5f * MathF.Sin(MathF.PI * u);
            var value = 0f;
            for (var k = 1; k <= 8; k++) value += MathF.Exp(-k * darkness) * MathF.Sin(2f * MathF.PI * k * phase);
            return value * MathF.Min(1f, t / 0.05f) * MathF.Min(1f, (length - t) / 0.2f);
        };
    }

    /// <summary>An angry cat: breath through the teeth, bright noise swelling at once and tailing off.</summary>
    private static Func<float, float> HissVoice(int seed)
    {
        var noise = new Noise(seed);
        var dull = new Smoother(0.5f);
        return t =>
        {
            var white = noise.Next();
            var bright = white - dull.Next(white);
            return bright * MathF.Min(1f, t / 0.03f) * MathF.Exp(-t * 4f) * (1f + 0.25f * MathF.Sin(2f * MathF.PI * 9f * t));
        };
    }

    /// <summary>A paw through the air: a band of noise whose pitch sweeps up as it passes.</summary>
    private static Func<float, float> SwishOfAir(int seed)
    {
        var noise = new Noise(seed);
        var low = new Smoother(0.3f);
        var lower = new Smoother(0.05f);
        return t =>
        {
            var white = noise.Next();
            var u = t / 0.22f;
            return (low.Next(white) - lower.Next(white)) * MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * u);
        };
    }

    /// <summary>A soft ball meeting fur: a low thud with a little noise on its edge.</summary>
    private static Func<float, float> Bumped(int seed)
    {
        var noise = new Noise(seed);
        var muffle = new Smoother(0.08f);
        return t => (SoundSynthesis.Sine(140f - 60f * t, t) + muffle.Next(noise.Next()) * 1.5f) * MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 28f);
    }

    /// <summary>"Eep-eep": two quick high peeps, each rising.</summary>
    private static Func<float, float> SqueakVoice()
    {
        var phase = 0f;
        return t =>
        {
            var local = t < 0.15f ? t : t - 0.17f;
            if (local < 0f || local > 0.15f) return 0f;
            var u = local / 0.15f;
            phase += (2200f + 900f * u) / SoundSynthesis.SampleRate;
            return (MathF.Sin(2f * MathF.PI * phase) + 0.2f * MathF.Sin(4f * MathF.PI * phase)) * MathF.Sin(MathF.PI * u);
        };
    }

    /// <summary>A glad "ding-ding": two bell notes a fourth apart, the second ringing out.</summary>
    private static Func<float, float> TwoBells()
    {
        return t =>
        {
            var first = Bell(783.99f, t) * MathF.Exp(-t * 9f);
            var second = t < 0.14f ? 0f : Bell(1046.5f, t - 0.14f) * MathF.Exp(-(t - 0.14f) * 4.5f);
            return 0.8f * first + second;
        };
    }

    private static float Bell(float frequency, float t)
        => 0.6f * SoundSynthesis.Sine(frequency, t) + 0.25f * SoundSynthesis.Sine(2.76f * frequency, t) + 0.15f * SoundSynthesis.Sine(5.4f * frequency, t);

    /// <summary>Leaves stirring in slow gusts, and now and then a bird: a few quick rising and falling whistles.</summary>
    private static Func<float, float> Garden(int seed)
    {
        var noise = new Noise(seed);
        var rustle = new Smoother(0.18f);
        var hush = new Smoother(0.02f);
        var chirps = Chirps(seed, seconds: 10.5f);
        return t =>
        {
            var white = noise.Next();
            var leaves = (rustle.Next(white) - hush.Next(white)) * (0.55f + 0.3f * MathF.Sin(2f * MathF.PI * t / 4.7f) + 0.15f * MathF.Sin(2f * MathF.PI * t / 1.9f));
            var birds = 0f;
            foreach (var chirp in chirps) birds += chirp.At(t);
            return leaves * 1.6f + birds * 0.3f;
        };
    }

    private static Chirp[] Chirps(int seed, float seconds)
    {
        var random = new Random(seed);
        var list = new List<Chirp>();
        for (var start = 0.6f; start < seconds - 0.6f; start += 1.2f + (float)random.NextDouble() * 1.8f)
        {
            var syllables = 2 + random.Next(4);
            var high = 2600f + (float)random.NextDouble() * 1800f;
            for (var s = 0; s < syllables; s++)
                list.Add(new Chirp(start + s * 0.09f, 0.065f, high * 0.8f, high * (1f + 0.1f * (s % 2))));
        }
        return list.ToArray();
    }

    /// <summary>A still room: a low, soft rumble with the faint hum of a fridge somewhere.</summary>
    private static Func<float, float> Room(int seed)
    {
        var noise = new Noise(seed);
        var rumble = new Smoother(0.015f);
        var air = new Smoother(0.1f);
        return t =>
        {
            var white = noise.Next();
            return rumble.Next(white) * 6f + air.Next(white) * 0.3f + 0.08f * SoundSynthesis.Sine(100f, t) + 0.03f * SoundSynthesis.Sine(200f, t);
        };
    }

    /// <summary>One whistle of a bird: a sine gliding between two pitches under a rounded envelope.</summary>
    private readonly record struct Chirp(float Start, float Length, float From, float To)
    {
        public float At(float t)
        {
            var u = (t - Start) / Length;
            if (u is < 0f or > 1f) return 0f;
            // The glide's phase is its integral: from·u + (to − from)·u²/2, over the length.
            var phase = Length * (From * u + (To - From) * u * u / 2f);
            return MathF.Sin(2f * MathF.PI * phase) * MathF.Sin(MathF.PI * u);
        }
    }

    /// <summary>White noise from −1 to 1, repeatable from its seed.</summary>
    private sealed class Noise(int seed)
    {
        private uint _state = (uint)seed * 2654435761u + 1u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>A one-pole low-pass: each sample moves a share of the way to the input.</summary>
    private sealed class Smoother(float share)
    {
        private float _value;

        public float Next(float input) => _value += (input - _value) * share;
    }

    /// <summary>A two-pole resonance that rings at a frequency, dying by the given factor per sample.</summary>
    private sealed class Resonator(float frequency, float decay)
    {
        private readonly float _feedback = 2f * decay * MathF.Cos(2f * MathF.PI * frequency / SoundSynthesis.SampleRate);
        private readonly float _damping = decay * decay;
        private float _previous;
        private float _beforeThat;

        public float Next(float input)
        {
            var value = _feedback * _previous - _damping * _beforeThat + input;
            _beforeThat = _previous;
            _previous = value;
            return value;
        }
    }
}
