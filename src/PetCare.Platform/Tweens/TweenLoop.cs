/*
 * Decides whether a tween stops, starts over or turns back after a pass.
 */
namespace PetCare.Platform.Tweens;

public enum TweenLoop
{
    Once,
    Restart,
    PingPong,
}
