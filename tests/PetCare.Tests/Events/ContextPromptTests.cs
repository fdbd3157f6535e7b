/*
 * Checks what the hub's prompt calls do to the Pop flag and to the shared action button, depending
 * on whether the player is flying. Start must run first, as Dispose relies on the scene it stores;
 * it gives the button a configured scene listener and builds one spot. The names in _events then
 * tell whose assignment a press reached.
 */
using PetCare.Game.Events;
using PetCare.Platform.Core;
using PetCare.Tests.Level;

namespace PetCare.Tests.Events;

public sealed class ContextPromptTests : IDisposable
{
    private readonly List<string> _events = new();
    private HudScene _scene = null!;
    private ButtonEventsAssign _spot = null!;

    private void Start()
    {
        _scene = HudScene.Start(scene =>
        {
            scene.ActionButton.OnClick.AddConfigured(() => _events.Add("scene listener"));
            _spot = new GameObject("Spot").AddComponent<ButtonEventsAssign>();
            _spot.Button = scene.ActionButton;
            _spot.OnButtonClick.AddConfigured(() => _events.Add("spot"));
        });
    }

    public void Dispose() => _scene.Dispose();

    public enum Prompt { Ground, Flight, Leave }

    public enum Button { Untouched, Assigned, Cancelled }

    /// <summary>
    /// PopAnim assigns on the ground and leaves the button alone in flight; PopAnimForFlying
    /// assigns in flight and cancels on the ground; StopAnim cancels either way. Pop is raised in
    /// the two cases where the prompt does not fit the player's state.
    /// </summary>
    [Theory]
    [InlineData(Prompt.Ground, true, true, Button.Untouched)]
    [InlineData(Prompt.Ground, false, false, Button.Assigned)]
    [InlineData(Prompt.Flight, true, false, Button.Assigned)]
    [InlineData(Prompt.Flight, false, true, Button.Cancelled)]
    [InlineData(Prompt.Leave, true, false, Button.Cancelled)]
    [InlineData(Prompt.Leave, false, false, Button.Cancelled)]
    public void The_prompt_offers_the_button_by_where_the_player_is(Prompt prompt, bool flying, bool pop, Button button)
    {
        Start();
        // Another spot's assignment is on the button, to see whether this prompt touches it.
        _scene.ActionButton.GameObject.SetActive(true);
        _scene.ActionButton.OnClick.AddListener(() => _events.Add("earlier spot"));
        _scene.Locomotion.isFlying = flying;
        // Starts at the opposite of the expected value, so the check below passes only if the call
        // really writes Pop.
        _scene.HudAnimator.SetBool("Pop", !pop);

        switch (prompt)
        {
            case Prompt.Ground: _scene.Hub.PopAnim(_spot); break;
            case Prompt.Flight: _scene.Hub.PopAnimForFlying(_spot); break;
            case Prompt.Leave: _scene.Hub.StopAnim(_spot); break;
        }

        Assert.Equal(pop, _scene.Pop);
        _scene.ActionButton.OnClick.Invoke();
        string[] expected = button switch
        {
            Button.Untouched => ["scene listener", "earlier spot"],
            Button.Assigned => ["scene listener", "spot"],
            _ => ["scene listener"],
        };
        Assert.Equal(expected, _events);
        // Read after the press: an assigned button is hidden again by its own press, so only the
        // untouched one is still active.
        Assert.Equal(button == Button.Untouched, _scene.ActionButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pop_raised_on_the_ground_lasts_one_frame_and_one_in_flight_stays()
    {
        Start();

        _scene.Hub.PopAnimForFlying(_spot);
        Assert.True(_scene.Pop);
        _scene.Step();
        Assert.False(_scene.Pop);

        _scene.Locomotion.isFlying = true;
        _scene.Hub.PopAnim(_spot);
        // Five steps, against the single one that cleared the flag above.
        _scene.Step(5);
        Assert.True(_scene.Pop);
    }

    [Fact]
    public void A_hud_without_a_pop_animator_still_assigns_the_button()
    {
        Start();
        GameObject.Destroy(_scene.HudAnimator);
        _scene.Step();

        _scene.Hub.PopAnim(_spot);
        _scene.ClickActionButton();

        Assert.Equal(["scene listener", "spot"], _events);
    }
}
