/*
 * Plays the monkey game with two tricks by passing answer ids to PerformTrick and running frames.
 * A right answer advances the current trick and starts a feeding of seven seconds; a wrong one
 * only hides the panel for four. The listeners write into a journal, so the tests can check the
 * order of events as well as their number.
 */
using PetCare.Game.MiniGames;
using PetCare.Tests.UI;

namespace PetCare.Tests.MiniGames;

public sealed class MonkeyFeedingTests
{
    /// <summary>
    /// The feeding lasts seven seconds, counted in frames at 60 a second.
    /// </summary>
    private const int FeedingFrames = 7 * 60;

    private readonly MonkeyTasksController _monkey;
    private readonly UiRig _rig;
    private readonly List<string> _journal = new();

    public MonkeyFeedingTests()
    {
        // The ids 7 and 3 differ from the tricks' positions 0 and 1, so comparing an answer with
        // the position instead of the id would fail.
        _rig = MiniGameRig.Start(canvas => MonkeyFeedingFactory.Build(canvas,
        [
            new TaskDetails { TaskId = 7, TaskName = "Can you jump?", AnimationName = "Jump" },
            new TaskDetails { TaskId = 3, TaskName = "Dance!", AnimationName = "Dance" },
        ]), out _monkey);
        _monkey.OnCorrectTrick.AddConfigured(() => _journal.Add("right"));
        _monkey.OnWrongTrick.AddConfigured(() => _journal.Add("wrong"));
        _monkey.OnTricksComplete.AddConfigured(() => _journal.Add("complete"));
        // Started only after the listeners are attached, so the journal misses no event.
        _monkey.StartTask();
    }

    [Theory]
    [InlineData(6, "wrong")]
    [InlineData(3, "wrong")]   // the other trick's id
    [InlineData(-7, "wrong")]
    [InlineData(7, "right")]
    public void Only_the_exact_id_of_the_trick_asked_for_is_right(int id, string answer)
    {
        _monkey.PerformTrick(id);
        Assert.Equal([answer], _journal);
        // Only a right answer moves on to the next trick; after a wrong one the same trick is
        // still asked for.
        Assert.Equal(answer == "right" ? 1 : 0, _monkey.current);
    }

    [Fact]
    public void The_game_completes_only_after_the_feeding_that_follows_the_last_trick()
    {
        _monkey.PerformTrick(7);
        _rig.Step(FeedingFrames + 2);
        Assert.Equal("Dance!", _monkey.TaskTxt!.Value);

        _monkey.PerformTrick(3);
        // The index is already past the last trick here, yet completion waits for the feeding. It
        // is still missing after 415 frames and present after 425, on either side of the 420.
        Assert.Equal(2, _monkey.current);
        Assert.DoesNotContain("complete", _journal);
        _rig.Step(FeedingFrames - 5);
        Assert.DoesNotContain("complete", _journal);
        _rig.Step(10);

        Assert.Equal(["right", "right", "complete"], _journal);
        Assert.False(_monkey.MonkeyBanana!.ActiveSelf);
    }

    [Fact]
    public void Answers_given_while_the_monkey_eats_are_ignored_so_no_trick_is_skipped()
    {
        _monkey.PerformTrick(7);
        _rig.Step(5 * 60);   // the panel is back after 4 s, the feeding runs 7 s
        Assert.True(_monkey.UIPanel!.ActiveSelf);

        // At 5 s the buttons are visible but the feeding still runs. Both the old id and 3, the
        // right answer to the next trick, must be dropped, or Dance! would be passed before it was
        // asked.
        _monkey.PerformTrick(7);
        _monkey.PerformTrick(3);

        Assert.Equal(1, _monkey.current);
        Assert.Equal(["right"], _journal);
        _rig.Step(3 * 60);
        Assert.Equal("Dance!", _monkey.TaskTxt!.Value);
    }

    [Fact]
    public void A_wrong_answer_hides_the_buttons_for_four_seconds_and_asks_again()
    {
        _monkey.PerformTrick(1);
        Assert.False(_monkey.UIPanel!.ActiveSelf);
        // The panel is checked at 235 and 245 frames, on either side of the four seconds, which
        // are 240 frames.
        _rig.Step(4 * 60 - 5);
        Assert.False(_monkey.UIPanel.ActiveSelf);
        _rig.Step(10);
        Assert.True(_monkey.UIPanel.ActiveSelf);
        Assert.Equal("Can you jump?", _monkey.TaskTxt!.Value);
    }
}
