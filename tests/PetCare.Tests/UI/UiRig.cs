using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

/// <summary>
/// A fresh engine with one scene built by the test, a window of a chosen size and hand-held
/// input; the scene has woken (one frame has run) when <see cref="Start"/> returns.
/// </summary>
internal sealed class UiRig
{
    public const float Frame = 1f / 60f;

    private UiRig(Engine engine, ManualInput input)
    {
        Engine = engine;
        Input = input;
    }

    public Engine Engine { get; }

    public ManualInput Input { get; }

    public EventSystem Events => Engine.EventSystem;

    public static UiRig Start(Action build, int width = 1920, int height = 1080)
    {
        var engine = new Engine(seed: 1);
        engine.Screen.Width = width;
        engine.Screen.Height = height;
        engine.Scenes.Catalogue.Register("Ui", _ => build());
        engine.Scenes.LoadSceneNow("Ui");
        var input = new ManualInput { Pointer = new Vector2(-100f, -100f) };
        engine.InputSource = input;
        var rig = new UiRig(engine, input);
        rig.Step();
        return rig;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    public void MoveTo(float x, float y)
    {
        Input.Pointer = new Vector2(x, y);
        Step();
    }

    public void Press()
    {
        Input.LeftHeld = true;
        Step();
    }

    public void Release()
    {
        Input.LeftHeld = false;
        Step();
    }

    public void Click(float x, float y)
    {
        MoveTo(x, y);
        Press();
        Release();
    }

    /// <summary>Moves with the button held, in equal steps, one frame each.</summary>
    public void DragTo(float x, float y, int steps)
    {
        var from = Input.Pointer;
        for (var i = 1; i <= steps; i++) MoveTo(from.X + (x - from.X) * i / steps, from.Y + (y - from.Y) * i / steps);
    }

    public void Tap(Key key)
    {
        Input.Keys.Add(key);
        Step();
        Input.Keys.Remove(key);
        Step();
    }
}
