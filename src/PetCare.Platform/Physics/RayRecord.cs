using System.Numerics;

namespace PetCare.Platform.Physics;

/// <summary>One cast of a frame, kept for debug drawing: from the origin to the hit point or the end of its reach.</summary>
public readonly record struct RayRecord(Vector3 Origin, Vector3 End, bool Hit);
