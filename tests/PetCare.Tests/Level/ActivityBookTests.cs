using PetCare.Game.Level;
using PetCare.Game.Scenes.Activities;
using PetCare.Platform.Core;

namespace PetCare.Tests.Level;

/// <summary>The activities at their indices in the container, however the builders ran.</summary>
public sealed class ActivityBookTests
{
    public ActivityBookTests() => _ = new Engine();

    public static TheoryData<int[], string[]> Books => new()
    {
        { [], [] },
        { [2, 0, 1], ["A0", "A1", "A2"] },
        // A gap below the highest index holds a stand-in, so the later ones keep their places.
        { [3, 0, 1], ["A0", "A1", "Activity 2", "A3"] },
        { [1], ["Activity 0", "A1"] },
    };

    [Theory]
    [MemberData(nameof(Books))]
    public void Ordering_puts_each_activity_at_its_index_and_fills_the_gaps_below_the_highest(int[] built, string[] children)
    {
        var container = new GameObject("Activities").Transform;
        var book = new ActivityBook(container);
        foreach (var index in built) book.Add(index, new GameObject($"A{index}", container).AddComponent<Activity>());

        book.Order();

        Assert.Equal(children, container.Children.Select(child => child.Name));
    }
}
