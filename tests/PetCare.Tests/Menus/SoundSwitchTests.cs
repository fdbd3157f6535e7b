/*
 * Tests the main menu's pair of sound buttons, of which one is shown at a time, and the click
 * sound of the menu buttons. AudioHandler picks the visible button from the engine's listener
 * volume, and pressing it moves that volume between 0 and 1 and swaps the pair. The volume belongs
 * to the engine and not to the scene, so a mute outlives the menu that set it. The stage's audio
 * records its calls, which lets the tests check what was played and in which order.
 */
using PetCare.Game.Presentation;
using PetCare.Game.Scenes;
using PetCare.Platform.Input;
using PetCare.Platform.UI;

namespace PetCare.Tests.Menus;

public sealed class SoundSwitchTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The volume is set before the scene opens because the menu chooses its button from the volume
    /// it finds.
    /// </summary>
    private (AudioHandler Handler, Button On, Button Off) OpenMenu(float volume)
    {
        _stage.Engine.Audio.ListenerVolume = volume;
        _stage.Open(SceneNames.MainMenu);
        var handler = _stage.Find<AudioHandler>();
        return (handler, handler.On!, handler.Off!);
    }

    /// <summary>
    /// Only full volume offers Off. Silence and anything between, such as 0.5, offer On.
    /// </summary>
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0f, true, false)]
    [InlineData(0.5f, true, false)]
    public void The_menu_shows_the_button_that_fits_the_volume(float volume, bool onShown, bool offShown)
    {
        var (_, on, off) = OpenMenu(volume);

        Assert.Equal(onShown, on.GameObject.ActiveSelf);
        Assert.Equal(offShown, off.GameObject.ActiveSelf);
    }

    [Fact]
    public void Off_mutes_the_whole_game_and_on_brings_it_back_with_a_click_that_is_heard()
    {
        var (_, on, off) = OpenMenu(1f);

        _stage.Click("SoundOff");
        Assert.Equal(0f, _stage.Audio.Volume);
        Assert.True(on.GameObject.ActiveSelf);
        Assert.False(off.GameObject.ActiveSelf);

        // Drops the calls made so far, so the list below holds only what the press on SoundOn
        // causes.
        _stage.Audio.Calls.Clear();
        _stage.Click("SoundOn");
        // The order is the point: the volume must be back at 1 before the click plays, or the
        // click would be lost in the mute.
        Assert.Equal(["volume 1", "play buttonclick"], _stage.Audio.Calls);
        Assert.False(on.GameObject.ActiveSelf);
        Assert.True(off.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_volume_between_silence_and_full_is_left_alone_by_both()
    {
        var (handler, _, _) = OpenMenu(0.5f);

        // Calling both in this order exposes a change by either one: had SoundOn raised 0.5 to 1,
        // SoundOff would have taken it to 0.
        handler.SoundOn();
        handler.SoundOff();

        Assert.Equal(0.5f, _stage.Engine.Audio.ListenerVolume);
    }

    [Fact]
    public void The_mute_lasts_across_scenes_of_the_run()
    {
        OpenMenu(1f);
        _stage.Click("SoundOff");

        _stage.Open(SceneNames.MainMenu);

        // The handler is looked up again because opening the scene anew builds another one; it has
        // to find the mute in the engine.
        Assert.True(_stage.Find<AudioHandler>().On!.GameObject.ActiveSelf);
    }

    [Fact]
    public void On_the_keys_the_focus_passes_to_the_button_that_takes_the_switchs_place()
    {
        OpenMenu(1f);
        _stage.Tap(Key.Down);
        _stage.Tap(Key.Right);
        _stage.Tap(Key.Up);
        Assert.Equal("SoundOff", _stage.Engine.EventSystem.Selected?.Name);

        // The press hides the very button that holds the focus. The selection must pass to its
        // replacement, or a player on the keys would be left on a hidden button.
        _stage.Tap(Key.Enter);

        Assert.Equal("SoundOn", _stage.Engine.EventSystem.Selected?.Name);
    }

    /// <summary>Every button of every menu is pressed once, each on a fresh screen, and must click.</summary>
    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.CharacterCustomization)]
    [InlineData(SceneNames.ModeSelection)]
    [InlineData(SceneNames.LevelSelection)]
    [InlineData(SceneNames.HumanLevelSelection)]
    public void Every_menu_button_clicks(string scene)
    {
        _stage.Open(scene);
        _stage.Step();
        // Hidden buttons are counted too. The names are paired with later lookups by index, which
        // relies on each opening of the scene yielding the buttons in the same order.
        var names = _stage.Engine.Scenes.FindObjectsOfType<Button>(includeInactive: true).Select(b => b.Name).ToArray();
        Assert.NotEmpty(names);

        var silent = new List<string>();
        for (var i = 0; i < names.Length; i++)
        {
            // A press may change the scene or hide other buttons, so each one gets a newly opened
            // screen and an empty call list.
            _stage.Open(scene);
            _stage.Step();
            _stage.Audio.Calls.Clear();
            // Invoking the event directly skips the pointer and the focus, so a button that is
            // hidden at the start can be pressed as well.
            _stage.Engine.Scenes.FindObjectsOfType<Button>(includeInactive: true)[i].OnClick.Invoke();
            if (!_stage.Audio.Played.Contains("buttonclick")) silent.Add(names[i]);
        }

        // Silent buttons are gathered first, so one failure names them all.
        Assert.Empty(silent);
    }
}
