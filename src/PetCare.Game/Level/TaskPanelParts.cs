using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>The task panel's pieces for the HUD's <c>TaskPanel</c>, <c>ItemArea</c> and <c>ItemImage</c>.</summary>
public sealed record TaskPanelParts(GameObject Panel, Transform ItemArea, Image ItemImage);
