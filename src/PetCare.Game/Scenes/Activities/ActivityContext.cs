using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Activities;

/// <summary>What an activity's builder wires its scene events to: the hub, the HUD, the activity manager and the container it goes in.</summary>
public sealed record ActivityContext(GameManager Hub, Hud Hud, ActivityManager Manager, Transform Container);
