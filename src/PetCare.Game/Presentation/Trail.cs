using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Presentation;

/// <summary>
/// A chain of sprites (a string of garden lights) that goes out and comes on again in waves: a
/// wave walks the chain from the first sprite, one step every <see cref="Speed"/> seconds, and
/// when it reaches <see cref="NextRound"/> the opposite wave sets off from the start behind it.
/// </summary>
public sealed class Trail : Behaviour
{
    /// <summary>The sprites of this object and its active children in hierarchy order, taken on the first frame.</summary>
    public SpriteRenderer[] Pair = [];

    public Color MainColor = Color.White;

    /// <summary>The colour of a light that is out.</summary>
    public Color Alpha = Color.White.WithAlpha(0.15f);

    /// <summary>Seconds of scaled time between steps.</summary>
    public float Speed = 0.5f;

    public int NextRound = 8;

    // Waves in flight; as many as can overlap along the chain, so a new wave never allocates.
    private Wave[] _waves = [];

    protected override void OnFirstFrame()
    {
        Pair = GameObject.GetComponentsInChildren<SpriteRenderer>();
        _waves = new Wave[NextRound > 0 ? Pair.Length / NextRound + 2 : 1];
        Start(on: false);
    }

    protected override void OnFrame()
    {
        var frame = Engine.Time.FrameCount;
        for (var i = 0; i < _waves.Length; i++)
        {
            ref var wave = ref _waves[i];
            if (!wave.Running || wave.StartFrame == frame) continue;
            wave.Waited += Engine.Time.DeltaTime;
            if (wave.Waited < Speed) continue;
            wave.Waited -= Speed;
            wave.Index++;
            Step(i);
        }
    }

    private void Start(bool on)
    {
        for (var i = 0; i < _waves.Length; i++)
        {
            if (_waves[i].Running) continue;
            _waves[i] = new Wave { On = on, Running = true, StartFrame = Engine.Time.FrameCount };
            Step(i);
            return;
        }
    }

    /// <summary>At each sprite: first the next wave sets off if this is its place, then the sprite takes the wave's colour.</summary>
    private void Step(int slot)
    {
        var index = _waves[slot].Index;
        if (index >= Pair.Length)
        {
            _waves[slot].Running = false;
            return;
        }
        // A next wave at index 0 would start waves without end; the first wave then runs alone.
        if (index == NextRound && NextRound > 0) Start(!_waves[slot].On);
        Pair[index].Color = _waves[slot].On ? MainColor : Alpha;
    }

    private struct Wave
    {
        public bool On;
        public bool Running;
        public int Index;
        public float Waited;
        public int StartFrame;
    }
}
