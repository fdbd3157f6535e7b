namespace PetCare.Desktop.Rendering;

/// <summary>
/// The worker threads that prepare what a loading scene will draw (pictures painted, meshes
/// welded), so only the upload falls on a frame. A few at most: the window's own drawing needs
/// the cores too.
/// </summary>
internal static class LoadWorkers
{
    private static readonly TaskScheduler Workers =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 4, 1, 4)).ConcurrentScheduler;

    public static Task<T> Run<T>(Func<T> work) => Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.None, Workers);

    /// <summary>The task's result, or, when it failed, the work done again here, which reports the failure where it is needed.</summary>
    public static T ResultOr<T>(Task<T> task, Func<T> work)
    {
        try
        {
            return task.Result;
        }
        catch (AggregateException)
        {
            return work();
        }
    }
}
