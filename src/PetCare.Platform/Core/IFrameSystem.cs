namespace PetCare.Platform.Core;

/// <summary>A system advanced once per frame at its place in the frame order.</summary>
public interface IFrameSystem
{
    void Advance(float deltaTime);
}
