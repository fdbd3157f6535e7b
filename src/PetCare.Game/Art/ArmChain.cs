/*
 * Groups the transforms of one arm, which CastRig holds per side.
 */
using PetCare.Platform.Core;

namespace PetCare.Game.Art;

public sealed record ArmChain(Transform Upper, Transform Lower, Transform Hand);
