/*
 * Covers components that switch objects on or off: at scene start, on a key release and by random
 * choice. The engine and the held input are made anew for each test, and the constructor joins
 * them before any scene loads. Each test builds its scene, ticks the engine and reads ActiveSelf
 * at the moments that matter.
 */
using PetCare.Game.Presentation;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Particles;
using PetCare.Tests.Support;

namespace PetCare.Tests.Presentation;

/// <summary>Objects switched on or off at start, by the back key, or one of a set at random.</summary>
public sealed class SceneSwitchTests
{
    /// <summary>
    /// A fixed seed lets the engine's random choices repeat from run to run.
    /// </summary>
    private readonly Engine _engine = new(seed: 3);
    private readonly HeldInput _input = new();

    public SceneSwitchTests() => _engine.InputSource = _input;

    [Fact]
    public void Scenery_kept_off_comes_on_as_the_scene_wakes_and_a_self_switching_object_goes_off_on_its_first_frame()
    {
        GameObject? tree = null, lamp = null, hint = null;
        var seenBeforeFirstFrame = new List<bool>();
        Stage.Load(_engine, () =>
        {
            tree = new GameObject("Tree");
            lamp = new GameObject("Lamp");
            tree.SetActive(false);
            lamp.SetActive(false);
            // The null between the two objects checks that an empty slot is stepped over and the
            // lamp after it is still reached.
            new GameObject("Env").AddComponent<CityActivator>()._Env = [tree, null, lamp];
            hint = new GameObject("Hint");
            hint.AddComponent<disable_em>();
        });
        // Read between loading and the first tick, to show that the hint is still on until a frame
        // has run.
        seenBeforeFirstFrame.Add(hint!.ActiveSelf);

        _engine.Tick(Stage.Frame);

        Assert.True(tree!.ActiveSelf && lamp!.ActiveSelf);
        Assert.Equal([true], seenBeforeFirstFrame);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void A_hint_panel_closes_when_escape_is_let_go_not_while_it_is_held()
    {
        GameObject? panel = null;
        Stage.Load(_engine, () => (panel = new GameObject("Hint Panel")).AddComponent<GoAwayAtEscapeKey>());
        _engine.Tick(Stage.Frame);

        _input.Hold(Key.Escape);
        Stage.Run(_engine, 3);
        var whileHeld = panel!.ActiveSelf;
        // The panel has to survive three held frames first; the frame after the release is the one
        // that closes it.
        _input.Release(Key.Escape);
        _engine.Tick(Stage.Frame);

        Assert.True(whileHeld);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_praise_shows_exactly_one_effect_each_time_and_over_time_every_one()
    {
        ParticleSystem[] effects = [];
        Stage.Load(_engine, () =>
        {
            effects = new[] { "Stars", "Hearts", "Sparkles" }.Select(name => new GameObject(name).AddComponent<ParticleSystem>()).ToArray();
            new GameObject("ParticleManager").AddComponent<ParticleManager>().TextParticles = effects;
        });
        _engine.Tick(Stage.Frame);
        var shown = new HashSet<string>();

        // With even odds, thirty draws from three would miss one of them only about once in 64,000
        // runs.
        for (var i = 0; i < 30; i++)
        {
            ParticleManager.Instance!.Text();
            var active = effects.Where(e => e.GameObject.ActiveSelf).ToArray();
            // A single active effect also proves that the one from the previous round was switched
            // off.
            Assert.Single(active);
            Assert.True(active[0].IsPlaying);
            shown.Add(active[0].Name);
        }

        Assert.Equal(3, shown.Count);
    }
}
