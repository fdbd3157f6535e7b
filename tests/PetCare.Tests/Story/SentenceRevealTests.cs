/*
 * Tests a reveal that is stepped by hand through MoveNext, with no frames run. Restart gives it a
 * label and a sentence, and each successful step shows one more character until a last, failing
 * step lifts the limit. All tests share one label, made in a throwaway scene, and one reveal
 * object.
 */
namespace PetCare.Tests.Story;

using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.UI;
using PetCare.Tests.Support;

public sealed class SentenceRevealTests
{
    private readonly Text _label;
    private readonly SentenceReveal _reveal = new();

    public SentenceRevealTests()
    {
        Text label = null!;
        // The lambda fills a local because C# does not let a lambda assign a readonly field, even
        // in a constructor.
        Stage.Load(new Engine(seed: 1), () => label = new GameObject("Line").AddComponent<Text>());
        _label = label;
    }

    private List<int> RevealAll()
    {
        var shown = new List<int>();
        while (_reveal.MoveNext()) shown.Add(_label.VisibleCharacters);
        return shown;
    }

    [Theory]
    [InlineData("Hi", new[] { 1, 2 })]
    [InlineData("", new int[0])]
    public void The_whole_sentence_is_set_at_once_and_shown_a_character_a_step_then_all_of_it(string sentence, int[] steps)
    {
        // Old text in the label makes the empty sentence prove something: it has no steps, yet
        // must still replace the text.
        _label.Value = "old";
        _reveal.Restart(_label, sentence);

        Assert.Equal(steps, RevealAll());
        Assert.Equal(sentence, _label.Value);
        Assert.Equal(int.MaxValue, _label.VisibleCharacters);
        Assert.False(_reveal.MoveNext());
    }

    [Fact]
    public void Restarted_partway_it_reveals_the_new_sentence_from_its_first_character()
    {
        _reveal.Restart(_label, "Hello there");
        _reveal.MoveNext();
        _reveal.MoveNext();

        _reveal.Restart(_label, "Yo");

        Assert.Equal([1, 2], RevealAll());
        Assert.Equal("Yo", _label.Value);
    }

    [Fact]
    public void A_sentence_revealed_again_on_the_same_reveal_allocates_nothing()
    {
        _reveal.Restart(_label, "First line.");
        RevealAll();

        // The first sentence has already run, so one-time costs fall outside the measurement. The
        // loop below counts steps itself because RevealAll would allocate its list.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _reveal.Restart(_label, "Second line, a little longer.");
        var steps = 0;
        while (_reveal.MoveNext()) steps++;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(29, steps);
        Assert.Equal(0, allocated);
    }
}
