/*
 * Checks how several spots share the HUD's one action button through ButtonEventsAssign. Start
 * must run first in each test: it builds the HUD scene with two spots, feed and wash, and Dispose
 * relies on the scene it stores. Configured listeners write a name to _events, so that list shows
 * who answered a press and in what order. Listeners added with AddConfigured stay on the button
 * and are not in its ListenerCount, whereas an assignment adds one that is.
 */
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Platform.Core;
using PetCare.Tests.Level;

namespace PetCare.Tests.Events;

public sealed class ButtonEventsAssignTests : IDisposable
{
    private readonly List<string> _events = new();
    private HudScene _scene = null!;
    private ButtonEventsAssign _feed = null!;
    private ButtonEventsAssign _wash = null!;
    private ConditionalTriggerEvents _extra = null!;

    private void Start()
    {
        _scene = HudScene.Start(scene =>
        {
            scene.ActionButton.OnClick.AddConfigured(() => _events.Add("scene listener"));
            _feed = Spot("feed", ButtonSpriteType.Food, scene);
            _wash = Spot("wash", ButtonSpriteType.None, scene);
            _extra = new GameObject("Extra").AddComponent<ConditionalTriggerEvents>();
            _extra.OnTriggerEvent.AddConfigured(() => _events.Add("extra"));
        });
    }

    private ButtonEventsAssign Spot(string name, ButtonSpriteType sprite, HudScene scene)
    {
        var spot = new GameObject(name).AddComponent<ButtonEventsAssign>();
        spot.Button = scene.ActionButton;
        spot.Sprite = sprite;
        spot.OnButtonClick.AddConfigured(() => _events.Add(name));
        return spot;
    }

    private bool ButtonShown => _scene.ActionButton.GameObject.ActiveSelf;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void One_assignment_serves_exactly_one_press()
    {
        Start();
        _feed.AddConditionalEvent(_extra);

        _feed.AssignEvents();
        Assert.True(ButtonShown);
        _scene.ClickActionButton();

        Assert.Equal(["scene listener", "feed", "extra"], _events);
        Assert.False(ButtonShown);
        Assert.Equal(0, _scene.ActionButton.OnClick.ListenerCount);

        _events.Clear();
        // Invoked directly because the button is hidden by now; the assignment is used up and just
        // the scene's own listener answers.
        _scene.ActionButton.OnClick.Invoke();
        Assert.Equal(["scene listener"], _events);
    }

    [Fact]
    public void The_last_spot_assigned_owns_the_shared_button()
    {
        Start();

        _feed.AssignEvents();
        _wash.AssignEvents();
        // Wash's assignment replaces feed's on the shared button and does not join it, so one
        // press runs one spot.
        _scene.ClickActionButton();

        Assert.Equal(["scene listener", "wash"], _events);
    }

    [Fact]
    public void A_press_that_assigns_the_next_step_leaves_that_step_assigned()
    {
        Start();
        // Feed's event assigns wash while feed's press is still being handled. The used assignment
        // therefore has to be cleared before the event runs; clearing afterwards would wipe wash's
        // and hide the button.
        _feed.OnButtonClick.AddConfigured(_wash.AssignEvents);

        _feed.AssignEvents();
        _scene.ClickActionButton();
        Assert.True(ButtonShown);
        _scene.ClickActionButton();

        Assert.Equal(["scene listener", "feed", "scene listener", "wash"], _events);
        Assert.False(ButtonShown);
    }

    [Fact]
    public void Cancelling_hides_the_button_and_keeps_only_the_scenes_listener()
    {
        Start();
        _feed.AssignEvents();

        _feed.CancelAssignEvents();

        Assert.False(ButtonShown);
        Assert.Equal(0, _scene.ActionButton.OnClick.ListenerCount);
        _scene.ActionButton.OnClick.Invoke();
        Assert.Equal(["scene listener"], _events);
    }

    [Fact]
    public void A_picture_type_shows_its_picture_and_none_keeps_the_buttons_own()
    {
        Start();

        _wash.AssignEvents();
        Assert.Same(_scene.ActionButtonOwnPicture, _scene.ActionImage.Sprite);

        _feed.AssignEvents();
        // Food takes the picture at index 2; wash, with None, was assigned first and left the
        // button's own in place.
        Assert.Same(HudScene.ActionPictures[2], _scene.ActionImage.Sprite);
    }

    [Fact]
    public void A_missing_picture_is_reported_and_the_button_still_serves()
    {
        Start();
        // Two entries end at index 1, so Food's index 2 falls outside the array and counts as a
        // missing picture.
        _scene.Hud.ActionButtonSprite = new PetCare.Platform.UI.Sprite?[2];

        _feed.AssignEvents();
        _scene.ClickActionButton();

        Assert.Same(_scene.ActionButtonOwnPicture, _scene.ActionImage.Sprite);
        Assert.True(_scene.Engine.LogBook.Contains("No action button picture for Food; the button keeps its picture."));
        Assert.Equal(["scene listener", "feed"], _events);
    }

    [Fact]
    public void Assigning_without_a_button_logs_and_touches_nothing()
    {
        Start();
        // Wash goes on the button first, so that there is something for the call without a button
        // to disturb; the one listener counted below is wash's.
        _wash.AssignEvents();
        var lonely = new GameObject("Lonely").AddComponent<ButtonEventsAssign>();

        lonely.AssignEvents();

        Assert.True(_scene.Engine.LogBook.Contains("Button Not Assigned"));
        Assert.True(ButtonShown);
        Assert.Equal(1, _scene.ActionButton.OnClick.ListenerCount);
    }

    [Fact]
    public void An_invoker_presses_the_button_as_the_player_would()
    {
        Start();
        var invoker = new GameObject("Invoker").AddComponent<ButtonInvoker>();
        invoker.Button = _scene.ActionButton;
        _feed.AssignEvents();

        invoker.OnClickInvokeButtton();

        Assert.Equal(["scene listener", "feed"], _events);
        Assert.False(ButtonShown);
    }
}
