namespace PetCare.Platform.Cameras;

/// <summary>A ring around the followed target: its height above the target and its radius, in units.</summary>
public readonly record struct Orbit(float Height, float Radius)
{
    public static Orbit Lerp(Orbit from, Orbit to, float t)
        => new(from.Height + (to.Height - from.Height) * t, from.Radius + (to.Radius - from.Radius) * t);
}
