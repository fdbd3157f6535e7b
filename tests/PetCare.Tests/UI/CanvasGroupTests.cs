/*
 * Checks how CanvasGroup.StateAt combines the groups above an element, using a nested chain whose
 * innermost group is disabled and reading the leaf before and after the outer group changes.
 */
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

public sealed class CanvasGroupTests
{
    [Fact]
    public void Nested_groups_multiply_their_alpha_and_any_refusal_wins_while_disabled_groups_count_for_nothing()
    {
        RectTransform leaf = null!;
        CanvasGroup outer = null!, inner = null!, off = null!;
        UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var a = UiFactory.Stretched("A", canvas.Transform);
            outer = UiFactory.Group(a, alpha: 0.5f);
            var b = UiFactory.Stretched("B", a);
            inner = UiFactory.Group(b, alpha: 0.4f);
            inner.BlocksRaycasts = false;
            var c = UiFactory.Stretched("C", b);
            off = UiFactory.Group(c, alpha: 0f);
            off.Interactable = false;
            off.Enabled = false;
            leaf = UiFactory.Stretched("Leaf", c);
        });

        var state = CanvasGroup.StateAt(leaf);

        // 0.5 × 0.4 gives 0.2. If the disabled group counted, its alpha of 0 would give 0 and its
        // Interactable of false would fail the last check here.
        Assert.Equal(0.2f, state.Alpha, 1e-6f);
        Assert.False(state.BlocksRaycasts);
        Assert.True(state.Interactable);
        outer.Interactable = false;
        Assert.False(CanvasGroup.StateAt(leaf).Interactable);
    }
}
