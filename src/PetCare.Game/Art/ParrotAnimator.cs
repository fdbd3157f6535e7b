/*
 * Builds the parrot's state machine. Create declares the parameters, adds states with clips from
 * ParrotClips, then joins them, since transitions need the state objects. Flight is entered only
 * through take-off, which starts from Grounded or Land, and when Fly turns false it ends by way of
 * Airborne.
 */
using PetCare.Platform.Animation;

namespace PetCare.Game.Art;

/// <summary>
/// The parrot's animator controller: the locomotion's parameters and states ("Grounded" and
/// "Fly" on the base layer, plus take-off, airborne, falling and landing), and the "Pick" and
/// "Selected" moves started by triggers.
/// </summary>
public static class ParrotAnimator
{
    public const string Grounded = "Grounded";
    public const string Fly = "Fly";
    public const string TakeOff = "Macaw__Take_off";
    public const string Airborne = "Airborne";
    public const string Falling = "Falling";
    public const string Land = "Land";
    public const string Pick = "Pick";
    public const string Selected = "Selected";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Parrot");
        foreach (var name in new[] { "Forward", "Turn", "JumpHeight", "JumpForward" }) controller.AddFloat(name);
        // Starts true because Grounded leaves for Airborne when OnGround is false.
        controller.AddBool("OnGround", true);
        controller.AddBool("Fly");
        controller.AddBool("CanMove", true);
        controller.AddTrigger(Pick);
        controller.AddTrigger(Selected);

        var layer = controller.BaseLayer;
        // Forward sets the mix: 0.25 lies halfway between idle and walk, 0.75 halfway between walk
        // and run.
        var grounded = layer.AddState(Grounded, new BlendTree1D("Ground moves", "Forward")
            .AddChild(ParrotClips.Idle(), 0f).AddChild(ParrotClips.Walk(), 0.5f).AddChild(ParrotClips.Run(), 1f));
        var airborne = layer.AddState(Airborne, ParrotClips.Rise());
        var falling = layer.AddState(Falling, ParrotClips.Fall());
        var land = layer.AddState(Land, ParrotClips.Land());
        var takeOff = layer.AddState(TakeOff, ParrotClips.TakeOff());
        var fly = layer.AddState(Fly, new BlendTree1D("Flight", "Forward")
            .AddChild(ParrotClips.Hover(), 0f).AddChild(ParrotClips.FlapForward(), 0.5f).AddChild(ParrotClips.Glide(), 1f));
        var pick = layer.AddState(Pick, ParrotClips.Pick());
        var selected = layer.AddState(Selected, ParrotClips.Selected());

        grounded.AddTransition(takeOff, 0.1f).When("Fly", AnimatorConditionMode.IsTrue);
        grounded.AddTransition(airborne, 0.1f).When("OnGround", AnimatorConditionMode.IsFalse);
        takeOff.AddTransition(airborne, 0.15f).When("Fly", AnimatorConditionMode.IsFalse);
        // Has no condition, only an exit time, so take-off leads into flight unless Fly turns
        // false first.
        takeOff.AddTransition(fly, 0.15f).ExitTime = 1f;
        // Even with OnGround already true, ending flight passes through Airborne and Land before
        // Grounded.
        fly.AddTransition(airborne, 0.2f).When("Fly", AnimatorConditionMode.IsFalse);
        airborne.AddTransition(land, 0.05f).When("OnGround", AnimatorConditionMode.IsTrue);
        // A JumpHeight of −0.2 stays in Airborne; −0.5 moves on to Falling.
        airborne.AddTransition(falling, 0.2f).When("JumpHeight", AnimatorConditionMode.Less, -0.3f);
        falling.AddTransition(land, 0.05f).When("OnGround", AnimatorConditionMode.IsTrue);
        land.AddTransition(takeOff, 0.1f).When("Fly", AnimatorConditionMode.IsTrue);
        land.AddTransition(grounded, 0.1f).ExitTime = 1f;
        // Can interrupt flight too, yet returns to Grounded; if Fly is still true there, take-off
        // follows and leads back to flight.
        layer.AddAnyStateTransition(pick, 0.1f).When(Pick, AnimatorConditionMode.IsTrue);
        pick.AddTransition(grounded, 0.1f).ExitTime = 1f;
        layer.AddAnyStateTransition(selected, 0.1f).When(Selected, AnimatorConditionMode.IsTrue);
        selected.AddTransition(grounded, 0.15f).ExitTime = 1f;
        return controller;
    }
}
