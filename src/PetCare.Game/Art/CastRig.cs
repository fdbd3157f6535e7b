using PetCare.Platform.Core;

namespace PetCare.Game.Art;

/// <summary>The parts of a cast model that solvers and cameras need; arms are none on a four-legged model.</summary>
public sealed record CastRig(Transform Model, Transform Body, Transform? Neck, Transform Head, ArmChain? RightArm, ArmChain? LeftArm);
