using PetCare.Game.Level;

namespace PetCare.Game.MiniGames;

/// <summary>What a tap-driven care task looks like: its line, its button's picture, how the slider follows and whether dirt is wiped.</summary>
public sealed record CareTap(string Name, string Instruction, ButtonSpriteType Sprite, bool IsSlide, bool WithDirt, float TapProgress = 3f);
