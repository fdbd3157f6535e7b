using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.UI;
using PetCare.Tests.UI;

namespace PetCare.Tests.MiniGames;

/// <summary>A UI rig whose scene has the hub and one mini-game built by its factory under a canvas.</summary>
internal static class MiniGameRig
{
    public static UiRig Start<T>(Func<Transform, T> build, out T built, int width = 1920, int height = 1080)
    {
        T made = default!;
        var rig = UiRig.Start(() =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            made = build(UiFactory.Canvas("Canvas").Transform);
        }, width, height);
        built = made;
        return rig;
    }

    public static int CountLog(this UiRig rig, string text) => rig.Engine.LogBook.All.Count(line => line.Text == text);
}
