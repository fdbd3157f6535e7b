/*
 * Describes a small animal as an immutable set of colours, sizes and flags, from which AnimalModel
 * builds the shapes and the controller.
 */
using PetCare.Platform.Rendering;

namespace PetCare.Game.Art;

/// <summary>How a small animal looks: body colour and size, head, beak or snout, legs, and a tail or none.</summary>
public sealed record AnimalLook(string Name, Color Body, Color Head, Color Accent, float Size, float Speed, bool Beak, bool Tail, AnimalFeatures Features = AnimalFeatures.None)
{
    /// <summary>
    /// The Bill flag takes precedence over Beak when the model is built, so this animal gets the
    /// flat bill and no cone.
    /// </summary>
    public static readonly AnimalLook Duck = new("Duck", Color.FromHex("#f4efe4"), Color.FromHex("#2f8a3c"), Color.FromHex("#ffb23f"), 0.65f, 0.8f, Beak: true, Tail: false, AnimalFeatures.Wings | AnimalFeatures.Bill);
    public static readonly AnimalLook Chicken = new("Chicken", Color.FromHex("#f7f2ea"), Color.FromHex("#f7f2ea"), Color.FromHex("#e4572e"), 0.6f, 0.9f, Beak: true, Tail: false, AnimalFeatures.Wings | AnimalFeatures.Comb);
    /// <summary>
    /// Static fields initialise in textual order, so this copy must stay below Chicken; above it,
    /// Chicken would still be null.
    /// </summary>
    public static readonly AnimalLook BrownChicken = Chicken with { Name = "Chicken", Body = Color.FromHex("#b5651d"), Head = Color.FromHex("#c8773a") };
    public static readonly AnimalLook Hamster = new("Hamster", Color.FromHex("#e0a96d"), Color.FromHex("#e0a96d"), Color.FromHex("#f6d2bd"), 0.45f, 0.6f, Beak: false, Tail: false, AnimalFeatures.TopEars);
    public static readonly AnimalLook Monkey = new("Monkey", Color.FromHex("#8a5a32"), Color.FromHex("#8a5a32"), Color.FromHex("#f1d1a6"), 0.85f, 1f, Beak: false, Tail: true, AnimalFeatures.SideEars);
}
