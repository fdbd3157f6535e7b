namespace PetCare.Tests.Events;

using PetCare.Platform.Events;

/// <summary>
/// Listeners that join or leave while an event runs: the running invocation (and any it runs
/// inside it) keeps the entries it began with, the next one sees the change, and once the
/// entries have grown to size joining and leaving allocates nothing.
/// </summary>
public sealed class SceneEventChangeTests
{
    private readonly List<string> _calls = new();
    private readonly SceneEvent _event = new();
    private readonly Action _a;
    private readonly Action _b;
    private readonly Action _c;

    public SceneEventChangeTests()
    {
        _a = () => _calls.Add("a");
        _b = () => _calls.Add("b");
        _c = () => _calls.Add("c");
    }

    public enum Change { AddC, RemoveA, RemoveB, RemoveAll }

    [Theory]
    [InlineData(Change.AddC, "a b", "a b c")]
    [InlineData(Change.RemoveA, "a b", "b")]
    [InlineData(Change.RemoveB, "a b", "a")]
    [InlineData(Change.RemoveAll, "a b", "")]
    public void A_change_made_during_an_invocation_counts_from_the_next(Change change, string during, string after)
    {
        var changed = false;
        _event.AddListener(() =>
        {
            if (changed) return;
            changed = true;
            Apply(change);
        });
        _event.AddListener(_a);
        _event.AddListener(_b);

        _event.Invoke();
        Assert.Equal(Words(during), _calls);
        _calls.Clear();
        _event.Invoke();
        Assert.Equal(Words(after), _calls);
    }

    [Fact]
    public void An_invocation_inside_another_sees_changes_made_before_it_and_the_outer_keeps_its_own()
    {
        var depth = 0;
        _event.AddListener(() =>
        {
            if (depth++ > 0) return;
            _event.RemoveListener(_a);
            _event.Invoke();
            _event.AddListener(_c);
            _event.Invoke();
        });
        _event.AddListener(_a);
        _event.AddListener(_b);

        _event.Invoke();

        // Inner without a, then inner with b and c, then the outer's own a and b.
        Assert.Equal(Words("b b c a b"), _calls);
    }

    [Fact]
    public void Joining_and_leaving_allocates_nothing_once_grown_even_during_an_invocation()
    {
        var remover = () =>
        {
            _event.RemoveListener(_b);
            _event.AddListener(_b);
        };
        _event.AddConfigured(remover);
        _event.AddListener(_a);
        void Round()
        {
            _event.AddListener(_c);
            _event.RemoveListener(_c);
            _event.Invoke();
            _calls.Clear();
        }
        Round();
        Round();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Round();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        _event.Invoke();
        Assert.Equal(Words("a b"), _calls);
    }

    /// <summary>A cast member's handler leaving the tick as a cutscene ends: the first such change of a list, in play.</summary>
    [Fact]
    public void The_first_leaving_in_the_middle_of_an_invocation_allocates_nothing_once_the_listeners_are_in()
    {
        _event.AddConfigured(() => _event.RemoveListener(_b));
        _event.AddListener(_a);
        _event.AddListener(_b);
        _calls.Capacity = 8;

        var before = GC.GetAllocatedBytesForCurrentThread();
        _event.Invoke();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(Words("a b"), _calls);
        _calls.Clear();
        _event.Invoke();
        Assert.Equal(Words("a"), _calls);
    }

    private void Apply(Change change)
    {
        switch (change)
        {
            case Change.AddC: _event.AddListener(_c); break;
            case Change.RemoveA: _event.RemoveListener(_a); break;
            case Change.RemoveB: _event.RemoveListener(_b); break;
            case Change.RemoveAll: _event.RemoveAllListeners(); break;
        }
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
