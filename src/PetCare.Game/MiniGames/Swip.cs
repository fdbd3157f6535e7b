using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Input;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Reads swipes for the tricks game. A single touch is a finger; with no touch the mouse is one
/// (press, move, release), and each arrow-key press is one swipe that way. Positions are taken
/// with y up, so "up" is up on the screen. A swipe in the direction asked for is reported.
/// </summary>
public sealed class Swip : Behaviour
{
    public const int None = -1;
    public const int Right = 0;
    public const int Left = 1;
    public const int Up = 2;
    public const int Down = 3;

    private static readonly string[] LogLines = ["Right Swipe", "Left Swipe", "Up Swipe", "Down Swipe"];

    public ParotTricks? Tricks;
    public Vector3 fp;
    public Vector3 lp;
    public float dragDistance;

    protected override void OnFirstFrame() => dragDistance = Engine.Screen.Height * 15 / 100;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.Touches.Count == 1) ReadFinger(input.Touches[0].Phase, input.Touches[0].Position);
        else if (input.Touches.Count == 0) ReadMouseAndKeys(input);
    }

    /// <summary>0 right, 1 left, 2 up, 3 down, or −1 when neither axis travelled past the distance; a tie is vertical.</summary>
    public static int Classify(Vector3 from, Vector3 to, float distance)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        if (!(Math.Abs(dx) > distance) && !(Math.Abs(dy) > distance)) return None;
        if (Math.Abs(dx) > Math.Abs(dy)) return to.X > from.X ? Right : Left;
        return to.Y > from.Y ? Up : Down;
    }

    private void ReadMouseAndKeys(InputState input)
    {
        if (input.WasButtonPressed(MouseButton.Left)) ReadFinger(TouchPhase.Began, input.MousePosition);
        else if (input.WasButtonReleased(MouseButton.Left)) ReadFinger(TouchPhase.Ended, input.MousePosition);
        else if (input.IsButtonDown(MouseButton.Left) && input.MouseDelta != Vector2.Zero) ReadFinger(TouchPhase.Moved, input.MousePosition);

        if (input.WasKeyPressed(Key.Right)) KeySwipe(1f, 0f);
        if (input.WasKeyPressed(Key.Left)) KeySwipe(-1f, 0f);
        if (input.WasKeyPressed(Key.Up)) KeySwipe(0f, 1f);
        if (input.WasKeyPressed(Key.Down)) KeySwipe(0f, -1f);
    }

    private void ReadFinger(TouchPhase phase, Vector2 window)
    {
        var position = new Vector3(window.X, Engine.Screen.Height - window.Y, 0f);
        switch (phase)
        {
            case TouchPhase.Began:
                fp = position;
                break;
            case TouchPhase.Moved:
                lp = position;
                break;
            case TouchPhase.Ended:
                lp = position;
                Report(Classify(fp, lp, dragDistance));
                break;
        }
    }

    /// <summary>A key press travels just past the swipe distance from the middle of the screen.</summary>
    private void KeySwipe(float x, float y)
    {
        var middle = new Vector3(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f, 0f);
        fp = middle;
        lp = middle + new Vector3(x, y, 0f) * (dragDistance + 1f);
        Report(Classify(fp, lp, dragDistance));
    }

    private void Report(int direction)
    {
        if (direction == None || Tricks is null || direction != Tricks.rand) return;
        Log.Info(LogLines[direction]);
        Tricks.Swipe();
    }
}
