using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Platform.Particles;

/// <summary>
/// Screen-space particles on a UI element: small pictures (drops, hearts, confetti) that leave
/// the element's pivot with a random speed inside a cone, fall under gravity, spin and fade over
/// their lifetime. Particles are pooled images made when the scene's build ends (or when the
/// system wakes, if it came later), so emitting allocates nothing. It emits <see cref="Rate"/> per second while playing; <see cref="Burst"/> adds a
/// handful at once. Playing starts when the object is enabled if <see cref="PlayOnEnable"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public Sprite? Sprite = Sprites.Circle;
    public Color[] Colors = [Color.White];
    public int MaxParticles = 40;
    public float Rate = 20f;
    public float Lifetime = 1f;
    public float Speed = 400f;
    public float SpeedJitter = 0.4f;

    /// <summary>Direction of emission in reference pixels (y down) and the half-angle of its cone, degrees.</summary>
    public Vector2 Direction = new(0f, -1f);
    public float Spread = 45f;

    /// <summary>Reference pixels per second squared, y down.</summary>
    public Vector2 Gravity = new(0f, 900f);
    public float Size = 24f;
    public float EndSize = 24f;
    public bool PlayOnEnable = true;

    /// <summary>Seconds it emits after <see cref="Play"/>, for a one-off burst; 0 emits until stopped.</summary>
    public float Duration;

    private Particle[] _particles = [];
    private bool _pooled;
    private float _emitDebt;
    private float _playedSeconds;

    public bool IsPlaying { get; private set; }

    public int AliveCount
    {
        get
        {
            var alive = 0;
            foreach (var p in _particles) if (p.Age < p.Life) alive++;
            return alive;
        }
    }

    public void Play()
    {
        IsPlaying = true;
        _playedSeconds = 0f;
    }

    /// <summary>Stops emitting; particles in flight live out their lifetime.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        for (var i = 0; i < _particles.Length; i++) Retire(i);
    }

    public void Burst(int count)
    {
        for (var i = 0; i < count; i++) Emit();
    }

    internal override void PrepareAhead() => MakePool();

    protected internal override void OnWake() => MakePool();

    private void MakePool()
    {
        if (_pooled) return;
        _pooled = true;
        _particles = new Particle[Math.Max(0, MaxParticles)];
        for (var i = 0; i < _particles.Length; i++)
        {
            var rect = UiFactory.Element("Particle", Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size, Size), new Vector2(0.5f, 0.5f));
            var image = UiFactory.Picture(rect, Sprite ?? Sprites.Circle, Colors.Length > 0 ? Colors[0] : Color.White);
            image.RaycastTarget = false;
            rect.GameObject.SetActive(false);
            _particles[i] = new Particle { Rect = rect, Image = image };
        }
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled() => Clear();

    protected internal override void OnFrame()
    {
        var dt = Engine.Time.DeltaTime;
        if (IsPlaying && Duration > 0f && (_playedSeconds += dt) > Duration) IsPlaying = false;
        if (IsPlaying && Rate > 0f)
        {
            _emitDebt += Rate * dt;
            for (; _emitDebt >= 1f; _emitDebt--) Emit();
        }
        for (var i = 0; i < _particles.Length; i++) Advance(i, dt);
    }

    private void Emit()
    {
        var slot = FreeSlot();
        if (slot < 0) return;
        var random = Engine.Random;
        var spread = Spread * MathF.PI / 180f;
        var angle = MathF.Atan2(Direction.Y, Direction.X) + random.Range(-spread, spread);
        var speed = Speed * (1f + random.Range(-SpeedJitter, SpeedJitter));
        ref var p = ref _particles[slot];
        p.Age = 0f;
        p.Life = Lifetime * random.Range(0.8f, 1.2f);
        p.Offset = Vector2.Zero;
        p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        p.Color = Colors.Length > 0 ? Colors[random.Range(0, Colors.Length)] : Color.White;
        p.Rect.GameObject.SetActive(true);
        Place(ref p);
    }

    private int FreeSlot()
    {
        for (var i = 0; i < _particles.Length; i++) if (_particles[i].Age >= _particles[i].Life) return i;
        return -1;
    }

    private void Advance(int i, float dt)
    {
        ref var p = ref _particles[i];
        if (p.Age >= p.Life) return;
        p.Age += dt;
        if (p.Age >= p.Life)
        {
            Retire(i);
            return;
        }
        p.Velocity += Gravity * dt;
        p.Offset += p.Velocity * dt;
        Place(ref p);
    }

    private void Place(ref Particle p)
    {
        var t = p.Life > 0f ? p.Age / p.Life : 1f;
        var size = Size + (EndSize - Size) * t;
        p.Rect.AnchoredPosition = p.Offset;
        p.Rect.SizeDelta = new Vector2(size, size);
        p.Image.Color = p.Color.WithAlpha(p.Color.A * (1f - t * t));
    }

    private void Retire(int i)
    {
        ref var p = ref _particles[i];
        p.Age = p.Life = 0f;
        if (p.Rect.GameObject.ActiveSelf) p.Rect.GameObject.SetActive(false);
    }

    private struct Particle
    {
        public RectTransform Rect;
        public Image Image;
        public Vector2 Offset;
        public Vector2 Velocity;
        public Color Color;
        public float Age;
        public float Life;
    }
}
