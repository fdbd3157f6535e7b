using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>The task badge's pieces for the HUD's <c>TaskCOuntImage</c> and <c>TaskCountTxt</c>.</summary>
public sealed record TaskBadgeParts(Image Badge, Text Figure);
