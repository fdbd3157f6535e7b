namespace PetCare.Game.Core;

/// <summary>The hub's per-frame broadcast.</summary>
public sealed class TickUpdate : CallbackList;
