namespace PetCare.Tests.EngineCore;

using PetCare.Platform.Core;
using PetCare.Platform.Particles;
using PetCare.Platform.Rendering;
using PetCare.Tests.Animation;
using PetCare.Tests.Support;

/// <summary>
/// What a scene builds switched off (a cutscene's cast, a burst of confetti) costs nothing on
/// the play frame it is switched on: its one-time work was done when the build ended.
/// </summary>
public sealed class LoadAheadTests
{
    public enum Part { AnimatedModel, Particles, Renderers }

    [Theory]
    [InlineData(Part.AnimatedModel)]
    [InlineData(Part.Particles)]
    [InlineData(Part.Renderers)]
    public void An_object_built_switched_off_allocates_nothing_the_frames_it_is_switched_on(Part part)
    {
        var engine = new Engine(seed: 1);
        GameObject first = null!, second = null!;
        Stage.Load(engine, () => (first, second) = (Build(part), Build(part)));
        Stage.Run(engine, 30);
        // The first of the two takes what is made once for every such object (lists of the engine's that grow).
        first.SetActive(true);
        Stage.Run(engine, 30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        second.SetActive(true);
        Stage.Run(engine, 5);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        if (part == Part.Particles) Assert.True(second.GetComponent<ParticleSystem>()!.AliveCount > 0);
    }

    private static GameObject Build(Part part)
    {
        GameObject built;
        if (part == Part.AnimatedModel)
        {
            var model = new AnimatedModel("Bird");
            model.Animator.Controller = AnimationRig.WithStates("Idle", "Hop");
            built = model.Root;
        }
        else if (part == Part.Particles)
        {
            built = new GameObject("Confetti");
            built.AddComponent<ParticleSystem>().MaxParticles = 12;
        }
        else
        {
            // More than the engine's list of renderers held before: it must not grow when they appear.
            built = new GameObject("Props");
            for (var i = 0; i < 40; i++) new GameObject($"Prop {i}", built.Transform).AddComponent<MeshRenderer>();
        }
        built.SetActive(false);
        return built;
    }
}
