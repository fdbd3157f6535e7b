using PetCare.Platform.Rendering;

namespace PetCare.Game.Art;

/// <summary>The colours of one parrot look.</summary>
public sealed record ParrotLook(string Name, int Price, Color Body, Color Head, Color Wing, Color WingTip, Color Belly, Color Tail, Color Crest, bool HasCrest);
