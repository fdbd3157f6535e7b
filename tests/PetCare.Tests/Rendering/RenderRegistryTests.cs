/*
 * Follows one sprite through being switched off, on and destroyed, and checks the registry's list
 * of sprites after each change.
 */
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Tests.Support;

namespace PetCare.Tests.Rendering;

public sealed class RenderRegistryTests
{
    [Fact]
    public void A_sprite_is_drawn_only_while_it_and_its_object_are_on_and_leaves_when_destroyed()
    {
        var engine = new Engine();
        SpriteRenderer sprite = null!;
        Stage.Load(engine, () => sprite = new GameObject("Puddle").AddComponent<SpriteRenderer>());
        Stage.Run(engine, 1);
        // Fetched once and read again after each change, so the test relies on the list being
        // live. Switching must show at once without a tick, while destruction is checked after one
        // more frame.
        var drawn = engine.Render.Registry.Sprites;
        Assert.Same(sprite, Assert.Single(drawn));

        sprite.Enabled = false;
        Assert.Empty(drawn);
        sprite.Enabled = true;
        sprite.GameObject.SetActive(false);
        Assert.Empty(drawn);
        sprite.GameObject.SetActive(true);
        Assert.Single(drawn);

        GameObject.Destroy(sprite.GameObject);
        Stage.Run(engine, 1);
        Assert.Empty(drawn);
    }
}
