/*
 * Covers the floating texts a FloatTextManager puts on the HUD canvas: their colour, their place,
 * how long they last and what removes them. Each test calls Start, which builds a HUD scene with a
 * camera, a camera manager and a text template, then asks for texts and steps the engine to watch
 * them come and go. Shown does the counting, by searching the canvas for live texts. The scene and
 * the manager are shared through fields that stay null until Start has run, and Dispose reads the
 * scene, so a new test has to call Start first.
 */
using System.Numerics;
using PetCare.Game.Camera;
using PetCare.Game.Level;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.UI;
using Color = PetCare.Platform.Rendering.Color;
using RenderCamera = PetCare.Platform.Rendering.Camera;

namespace PetCare.Tests.Level;

public sealed class FloatingTextTests : IDisposable
{
    private static readonly Color Gold = Color.FromHex("#ffc914");

    private HudScene _scene = null!;
    private FloatTextManager _texts = null!;

    private void Start(bool animated = true)
    {
        _scene = HudScene.Start(scene =>
        {
            var brain = new GameObject("Main Camera");
            brain.AddComponent<RenderCamera>();
            var cameras = new GameObject("CameraManager").AddComponent<CameraManager>();
            cameras.CameraBrain = brain.AddComponent<CameraBrain>();

            _texts = new GameObject("FloatTextManager").AddComponent<FloatTextManager>();
            _texts.MainCanvas = scene.Canvas.GameObject;
            _texts.TextPrefab = animated ? FloatingTextFactory.BuildTemplate(scene.Canvas.Transform) : Unanimated(scene.Canvas.Transform);
            _texts.TextMainColor = Gold;
        });
    }

    /// <summary>
    /// Makes a template with a label but no pop-up animation, for the case where a text has no
    /// length to report.
    /// </summary>
    private static FloatingText Unanimated(Transform canvas)
    {
        var rect = UiFactory.Element("Plain Text", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 80f));
        var text = rect.GameObject.AddComponent<FloatingText>();
        text.FloatText = UiFactory.Label(rect, "", 40f, Color.White);
        // The template hangs under the same canvas that Shown searches, so it is switched off to
        // keep it out of the counts.
        rect.GameObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// Texts already marked destroyed are dropped, so a count holds live ones only.
    /// </summary>
    private FloatingText[] Shown() => _scene.Canvas.GameObject.GetComponentsInChildren<FloatingText>().Where(t => !t.IsDestroyed).ToArray();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_centred_text_shows_in_the_main_colour_for_as_long_as_its_pop_up_lasts()
    {
        Start();

        var seconds = _texts.ShowTextCenter("Well done!");
        _scene.Step();

        Assert.Equal(FloatingTextFactory.PopSeconds, seconds);
        var text = Assert.Single(Shown());
        Assert.Equal("Well done!", text.FloatText!.Value);
        Assert.Equal(Gold, text.FloatText.Color);
        // The words go into a label of the text's own: the template's label must stay empty.
        Assert.NotSame(_texts.TextPrefab!.FloatText, text.FloatText);
        Assert.Equal("", _texts.TextPrefab.FloatText!.Value);
        Assert.Equal(_texts.TextPrefab.Transform.Position, text.Transform.Position);

        // This stops just short of the end; the 0.15 s that follows passes it by about 0.05 s, so
        // both sides of the end are checked.
        _scene.Run(seconds - 0.1f);
        Assert.Single(Shown());
        _scene.Run(0.15f);
        Assert.Empty(Shown());
        Assert.False(_texts.TextPrefab.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_text_over_a_world_point_sits_where_the_camera_sees_it_and_stays()
    {
        Start();
        var camera = _texts.camera!;
        camera.Transform.Position = new Vector3(0f, 1f, 5f);

        _texts.ShowText("+5", new Vector3(0f, 1f, 0f), Gold);
        // One unit right and up, five ahead, under a 60° view on a 16:9 window.
        _texts.ShowText("+6", new Vector3(1f, 2f, 0f), Gold);
        _scene.Run(5f);

        var texts = Shown();
        Assert.Equal(2, texts.Length);
        Assert.Equal(new Vector2(960f, 540f), new Vector2(texts[0].Transform.Position.X, texts[0].Transform.Position.Y));
        // At five units ahead one unit spans 540 / (5 × tan 30°) ≈ 187.1 pixels, so X is 960 +
        // 187.1. Y is 540 − 187.1 = 352.9, because window Y grows downwards.
        Assert.Equal(1147.1f, texts[1].Transform.Position.X, 0.5f);
        Assert.Equal(352.9f, texts[1].Transform.Position.Y, 0.5f);
        Assert.Equal("+5", texts[0].FloatText!.Value);
        Assert.Equal(0f, texts[0].time);
    }

    /// <summary>
    /// Texts that have gone are shown again: the next one pops up from its start and stays its
    /// whole length, even when the one before was cut short by a slowed game.
    /// </summary>
    [Fact]
    public void A_text_after_one_has_gone_pops_up_from_its_start_and_stays_its_whole_length()
    {
        Start();
        _texts.ShowTextCenter("First");
        _scene.Run(0.5f);
        _scene.Engine.Time.TimeScale = 0.5f;
        // One frame at half speed is enough to clear the text, well before its own end.
        _scene.Step();
        Assert.Empty(Shown());
        _scene.Engine.Time.TimeScale = 1f;

        var seconds = _texts.ShowTextCenter("Second");
        _scene.Run(0.2f);
        var text = Assert.Single(Shown());
        Assert.Equal("Second", text.FloatText!.Value);
        // The body's scale 0.2 s in shows that the pop has been played again for this text.
        Assert.InRange(text.Transform.Find(FloatingTextFactory.BodyName)!.LocalScale.X, 0.9f, 1.2f);

        // With the 0.2 s already run this reaches 0.1 s before the end, and the next 0.15 s goes
        // past it. Time left over from the first text would break one of the two counts.
        _scene.Run(seconds - 0.3f);
        Assert.Single(Shown());
        _scene.Run(0.15f);
        Assert.Empty(Shown());
    }

    /// <summary>
    /// The limit itself counts as slow: 0.5 removes the texts and 0.51 leaves them. One placed and
    /// one centred text are shown, so both kinds are covered and the count is 2 or 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    [InlineData(0.05f, false)]
    [InlineData(0f, false)]
    public void Slowing_the_game_to_half_speed_or_less_removes_every_text_on_the_next_frame(float timeScale, bool stays)
    {
        Start();
        _texts.ShowText("+1", Vector3.Zero, Gold);
        _texts.ShowTextCenter("Great");
        _scene.Step();

        _scene.Engine.Time.TimeScale = timeScale;
        _scene.Step();

        Assert.Equal(stays ? 2 : 0, Shown().Length);
    }

    [Fact]
    public void A_template_without_a_pop_up_animation_lasts_no_time_and_says_so()
    {
        Start(animated: false);

        var seconds = _texts.ShowTextCenter("Hi");
        _scene.Step(2);

        Assert.Equal(0f, seconds);
        Assert.Empty(Shown());
        Assert.Contains(_scene.Engine.LogBook.All, line => line.Text.Contains("has no pop-up animation"));
    }
}
