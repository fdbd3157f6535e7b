/*
 * Checks the typing task, where each key adds a letter and raises a target that a slider glides
 * towards. The constructor builds the task for a three-letter word, counts completions and starts
 * it. Tests press keys by calling the keyboard's methods or through the rig's input, then step
 * frames at sixty a second to let the slider catch up. Completion depends on the slider's arrival,
 * not on the last key press.
 */
using PetCare.Game.MiniGames;
using PetCare.Platform.Input;
using PetCare.Tests.UI;

namespace PetCare.Tests.MiniGames;

/// <summary>A three-letter word: a slider of 3 units, one unit a key.</summary>
public sealed class TypingTests
{
    private readonly KeyBoardScript _keyboard;
    private readonly UiRig _rig;
    private int _completions;

    public TypingTests()
    {
        _rig = MiniGameRig.Start(canvas => TypingFactory.Build(canvas, "CAT"), out _keyboard);
        _keyboard.OnComplete.AddConfigured(() => _completions++);
        _keyboard.StartTyping();
    }

    /// <summary>
    /// The value on show, which lags behind the target kept in progress.
    /// </summary>
    private float Slider => _keyboard.ProgressBar!.Value;

    [Fact]
    public void The_task_completes_a_tenth_of_a_second_after_the_slider_arrives_and_only_once()
    {
        foreach (var key in "CAT")
        {
            _keyboard.alphabetFunction(key.ToString());
            // Forty frames are two thirds of a second, less than the second a unit takes, so the
            // slider is still behind after the last key.
            _rig.Step(40);
        }
        // The frame limit stops the loop if the slider never arrives, and the threshold just under
        // 3 allows for float error.
        for (var frame = 0; frame < 600 && Slider < 2.9999f; frame++) _rig.Step();
        Assert.Equal(0, _completions);

        // Five frames are 0.083 s, short of the tenth of a second; two more make 0.117 s and pass
        // it.
        _rig.Step(5);
        Assert.Equal(0, _completions);
        _rig.Step(2);
        Assert.Equal(1, _completions);

        // A key after completion still adds its letter to the text, but must not complete the task
        // again.
        _keyboard.alphabetFunction("S");
        _rig.Step(120);
        Assert.Equal(1, _completions);
        Assert.Equal("CATS", _keyboard.myName!.Value);
    }

    [Fact]
    public void Presses_faster_than_the_glide_raise_the_target_and_the_slider_keeps_one_unit_a_second()
    {
        // Five presses within five frames, two more than the word needs; the slider must still end
        // at 3.
        for (var i = 0; i < 5; i++)
        {
            _keyboard.Taping();
            _rig.Step();
        }
        var before = Slider;
        _rig.Step(60);
        Assert.Equal(before + 1f, Slider, 3);
        _rig.Step(2 * 60);
        Assert.Equal(3f, Slider, 4);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Opening_the_task_twice_still_completes_once()
    {
        // The constructor has already started the task, so this is the second start.
        _keyboard.StartTyping();
        for (var i = 0; i < 3; i++) _keyboard.Taping();
        // Three units take three seconds, and the fourth leaves room for the completion delay.
        _rig.Step(4 * 60);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Keys_of_the_physical_keyboard_type_like_the_on_screen_ones_and_an_empty_key_only_advances()
    {
        _rig.Tap(Key.C);
        // An empty key adds no letter but still counts as a press, so the text is two letters long
        // while the target is 3.
        _keyboard.alphabetFunction("");
        _rig.Tap(Key.A);

        Assert.Equal("CA", _keyboard.myName!.Value);
        Assert.Equal(3f, _keyboard.progress);
    }
}
