namespace PetCare.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, divided by the mass; it acts over the next step.</summary>
    Force,

    /// <summary>An acceleration in units/s², the same for every mass; it acts over the next step.</summary>
    Acceleration,

    /// <summary>An impulse in newton-seconds, divided by the mass; the velocity changes at once.</summary>
    Impulse,

    /// <summary>A change of velocity in units/s, the same for every mass; applied at once.</summary>
    VelocityChange,
}
