using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>The HUD as built: the manager and the controls a scene wires to its activities.</summary>
public sealed record Hud(
    UIManager UI,
    PauseMenu Pause,
    Button ActionButton,
    Button SkipButton,
    Button NextButton,
    Button DoubleButton,
    Button CompleteLevelListButton,
    Button RetryButton,
    Button FailedLevelListButton,
    Button TutorialButton,
    Text TutorialText,
    Text TimerText,
    Text PromptText,
    CanvasGroup FadeCover,
    Canvas Canvas);
