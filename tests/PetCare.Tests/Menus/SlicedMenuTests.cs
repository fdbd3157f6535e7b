using System.Text;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;

namespace PetCare.Tests.Menus;

/// <summary>The menus are built a slice a frame behind the running scene; what they build must not depend on it.</summary>
public sealed class SlicedMenuTests
{
    public static TheoryData<string> Menus => new(
        SceneNames.MainMenu, SceneNames.CharacterCustomization, SceneNames.ModeSelection, SceneNames.LevelSelection, SceneNames.HumanLevelSelection);

    [Theory]
    [MemberData(nameof(Menus))]
    public void A_menu_built_in_slices_between_frames_is_the_menu_built_whole(string menu)
    {
        string whole;
        using (var stage = new MenuStage())
        {
            stage.Open(menu);
            whole = Tree(stage.Engine);
        }

        using var sliced = new MenuStage();
        sliced.Open(SceneNames.Splash);
        var load = sliced.Engine.Scenes.LoadSceneAsync(menu);
        var frames = 0;
        while (!load.IsDone && frames++ < 60) sliced.Step();
        sliced.Step();

        Assert.True(frames > 2, $"{menu} was built in {frames} frames, not in slices");
        Assert.Equal(whole, Tree(sliced.Engine));
    }

    /// <summary>Every object of the active scene with its components and whether it is on, in order.</summary>
    private static string Tree(Engine engine)
    {
        var text = new StringBuilder();
        void Add(Transform t, int depth)
        {
            text.Append(' ', depth).Append(t.Name).Append(t.GameObject.ActiveSelf ? "" : " (off)").Append(':');
            foreach (var component in t.GameObject.Components) text.Append(' ').Append(component.GetType().Name);
            text.AppendLine();
            foreach (var child in t.Children) Add(child, depth + 1);
        }
        foreach (var root in engine.Scenes.Active.Roots) Add(root.Transform, 0);
        return text.ToString();
    }
}
