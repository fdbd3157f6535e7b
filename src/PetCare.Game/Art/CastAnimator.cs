using PetCare.Game.Story;
using PetCare.Platform.Animation;

namespace PetCare.Game.Art;

/// <summary>
/// A story character's controller: "Locomotion" blends idle (Forward 0) into walk (Forward 1);
/// while "Action" is true the state named after the "ActionID" value plays, straight from one
/// action to the next; dropping "Action" returns to locomotion. Story moves are played by name
/// (cutscenes); those that do not loop go back to locomotion when done.
/// </summary>
public static class CastAnimator
{
    public const string Locomotion = "Locomotion";
    public const string Forward = "Forward";

    public static AnimatorController Create(string name, AnimationClip idle, AnimationClip walk, IReadOnlyDictionary<Actions, AnimationClip> actions, params AnimationClip[] storyMoves)
    {
        var controller = new AnimatorController(name);
        controller.AddInt(HumanoidBehavior.ActionIdParameter);
        controller.AddBool(HumanoidBehavior.ActionParameter);
        controller.AddFloat(Forward);
        var layer = controller.BaseLayer;
        var locomotion = layer.AddState(Locomotion, new BlendTree1D(name + " moves", Forward).AddChild(idle, 0f).AddChild(walk, 1f));

        foreach (var action in Enum.GetValues<Actions>())
        {
            var state = layer.AddState(action.ToString(), actions.TryGetValue(action, out var clip) ? clip : idle);
            layer.AddAnyStateTransition(state, 0.2f)
                .When(HumanoidBehavior.ActionParameter, AnimatorConditionMode.IsTrue)
                .When(HumanoidBehavior.ActionIdParameter, AnimatorConditionMode.EqualTo, (int)action);
            state.AddTransition(locomotion, 0.25f).When(HumanoidBehavior.ActionParameter, AnimatorConditionMode.IsFalse);
        }
        foreach (var move in storyMoves)
        {
            var state = layer.AddState(move.Name, move);
            if (!move.IsLooping) state.AddTransition(locomotion, 0.3f).ExitTime = 1f;
        }
        layer.DefaultState = locomotion;
        return controller;
    }
}
