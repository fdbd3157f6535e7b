using PetCare.Platform.Core;

namespace PetCare.Game.Art;

/// <summary>The named parts of a parrot model that clips pose.</summary>
public sealed record ParrotRig(Transform Model, Transform Body, Transform Head, Transform WingLeft, Transform WingRight, Transform Tail, Transform LegLeft, Transform LegRight, Transform[] WingTips);
