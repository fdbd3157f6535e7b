namespace PetCare.Tests.EngineCore;

using PetCare.Platform.Core;

/// <summary>Stands in for the physics world and the animators, recording when the engine steps them.</summary>
public sealed class RecordingSystem(List<string> calls) : IFixedStepSystem, IFrameSystem
{
    public void Step(float fixedDelta) => calls.Add("World:Step");

    public void Advance(float deltaTime) => calls.Add("Animators:Advance");
}
