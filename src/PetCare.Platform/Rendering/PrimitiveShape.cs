namespace PetCare.Platform.Rendering;

/// <summary>
/// Built-in shapes, each centred on the origin and one unit across: box 1×1×1, sphere of
/// diameter 1, capsule 1 wide and 2 tall, cylinder and cone 1 wide and 1 tall, plane 1×1 facing +Y.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
}
