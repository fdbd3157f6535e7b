namespace PetCare.Game.Core;

/// <summary>The hub's initialisation broadcast.</summary>
public sealed class m_InitAll : CallbackList;
