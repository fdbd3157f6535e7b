/*
 * Checks the add, remove and fire rules of TickUpdate, the callback list, apart from any hub. Each
 * row spells its steps as words: the names to add, the names to remove and the names expected to
 * be called, in order.
 */
namespace PetCare.Tests.Hub;

using PetCare.Game.Core;
using PetCare.Platform.Core;

public sealed class CallbackListTests
{
    private readonly Engine _engine = new();
    private readonly List<string> _calls = new();
    private readonly Dictionary<string, Ticker> _targets;

    public CallbackListTests()
    {
        // No hub in this scene, so the tickers only ever enter the list by hand.
        _targets = new[] { "a", "b", "c" }.ToDictionary(name => name, name => Ticker.On(new GameObject(name), _calls));
    }

    /// <summary>
    /// Removing "a" from "a b a" leaves "a b", not "b a": the search runs from the end, and one
    /// call takes out one entry.
    /// </summary>
    [Theory]
    [InlineData("a b a", "", "a b a")]
    [InlineData("a b a", "a", "a b")]
    [InlineData("a b a", "a a", "b")]
    [InlineData("a b a", "c", "a b a")]
    [InlineData("a b", "a a", "b")]
    [InlineData("", "a", "")]
    public void Removing_takes_out_the_last_equal_entry_and_an_absent_one_changes_nothing(string added, string removed, string fired)
    {
        var list = new TickUpdate();
        foreach (var name in Words(added)) list.Add(_targets[name].TickUpdate);
        foreach (var name in Words(removed)) list.Remove(_targets[name].TickUpdate);

        list.Fire();

        Assert.Equal(Words(fired), _calls);
        // Counted after firing, so this also shows that a firing keeps its entries.
        Assert.Equal(Words(fired).Length, list.Count);
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
