namespace Nokuru.Tests.Desktop.Art;

/// <summary>
/// Workers that do each task at once, on the thread that hands it over: a raster asked for in a draw is made before
/// the draw goes on, as on a fast machine, whatever else the machine's thread pool is busy with.
/// </summary>
internal sealed class InlineWorkers : TaskScheduler
{
    public static readonly InlineWorkers Instance = new();

    protected override void QueueTask(Task task) => TryExecuteTask(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => [];
}
