using PetCare.Game.Presentation;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// One menu screen as its builder sees it: the canvas, the group holding everything the
/// player uses (panels lock it while they are open) and the scene's interface sounds.
/// </summary>
public sealed record MenuScreen(Canvas Canvas, RectTransform Content, CanvasGroup Group, AudioMNGR Audio);
