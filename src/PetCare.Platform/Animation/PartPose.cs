using System.Numerics;

namespace PetCare.Platform.Animation;

/// <summary>Local placement of one model part.</summary>
internal record struct PartPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
