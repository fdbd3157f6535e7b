/*
 * Has two threads write to one log book at the same time and counts the lines afterwards, so a
 * lost or overwritten line shows up as a wrong total.
 */
using PetCare.Platform.Diagnostics;

namespace PetCare.Tests.EngineCore;

public sealed class LogBookTests
{
    [Fact]
    public async Task Lines_logged_from_two_threads_at_once_are_all_kept()
    {
        // The window's start logs from its set-up worker and from the main thread together.
        const int Lines = 200_000;
        var book = new LogBook();
        using var go = new Barrier(2);

        void Write(string who)
        {
            // The barrier lets neither thread write until both have arrived, which makes their
            // loops overlap.
            go.SignalAndWait();
            for (var i = 0; i < Lines; i++) book.Write(LogLevel.Info, who);
        }

        await Task.WhenAll(Task.Run(() => Write("main")), Task.Run(() => Write("worker")));

        Assert.Equal(2 * Lines, book.All.Count);
        Assert.Equal(Lines, book.All.Count(line => line.Text == "main"));
        // No frame is begun in between, so the current frame's lines match the full log.
        Assert.Equal(2 * Lines, book.ThisFrame.Count);
    }
}
