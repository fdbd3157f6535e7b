namespace PetCare.Platform.Animation;

/// <summary>Which local placement values of a model part a clip drives.</summary>
[Flags]
internal enum PartChannel
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
}
