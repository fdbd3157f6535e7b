namespace PetCare.Game.Core;

/// <summary>The hub's per-physics-step broadcast.</summary>
public sealed class FixedTickUpdate : CallbackList;
