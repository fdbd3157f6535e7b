using System.Diagnostics.CodeAnalysis;

namespace PetCare.Platform.Core;

public static class Liveness
{
    /// <summary>"Live" means present and not destroyed.</summary>
    public static bool IsLive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
