namespace Tamlo.Engine;

public static class Tasks
{
    /// <summary>The result of a task that has ended, such as one a routine has just yielded. Throws what it threw.</summary>
    public static T Outcome<T>(this Task<T> task) =>
        task.IsCompleted
            ? task.GetAwaiter().GetResult()
            : throw new InvalidOperationException("The task has not ended; waiting for it would block the frame.");

    /// <summary>Why a task that has ended did not succeed, or null if it did.</summary>
    public static string? Failure(this Task task) =>
        task.IsCanceled ? "The operation was cancelled." : task.Exception?.InnerException?.Message;
}
