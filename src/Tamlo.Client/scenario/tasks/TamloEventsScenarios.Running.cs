namespace Tamlo.Client;

// Only the head of the list is armed. It is done when its event's run ends, however that ends.
public sealed partial class TamloEventsScenarios
{
    private const float PauseBetweenTasks = 1;
    private const int NoTime = -1;

    /// <summary>The armed task, which the list may have moved or lost since.</summary>
    private TamloEventTriggerTimed? current;

    private Routine? failCor;
    private Routine? pause;

    /// <summary>The room's milliseconds when the current task was armed here. They wrap around.</summary>
    private int startTime;

    /// <summary>A run is under way on this client.</summary>
    public bool started { get; private set; }

    /// <summary>Seconds, or -1 without a timed task.</summary>
    public int remainingTime { get; private set; } = NoTime;

    public int totaltasks { get; private set; }
    public int tasksDone { get; private set; }

    private static TamloEventsInfoMenu? Info => TamloEventsInfoMenu.Instance;
    private string Progress => $"{tasksDone}/{totaltasks}";

    /// <summary>Begins with the first task that is not done, and counts from 0.</summary>
    public void StartEvents()
    {
        if (tamloOrderedEventsList is [])
            return;
        (started, tasksDone, totaltasks) = (true, 0, tamloOrderedEventsList.Count);
        Info?.showInfoMenu(true);
        SubscribeToCurrentStep();
        Changed.Raise();
    }

    /// <param name="deleteEvent">The current task counts as done.</param>
    public void StopEvents(bool deleteEvent)
    {
        started = false;
        UnSubscribeFromCurrentStep(deleteEvent);
        if (tamloOrderedEventsList is [])
        {
            Info?.showInfoMenu(false);
            foreach (var task in Tasks)
                task.IsDone = false;
        }
        Changed.Raise();
    }

    private void SubscribeToCurrentStep()
    {
        UnSubscribeFromCurrentStep(false);
        while (tamloOrderedEventsList is [var first, ..] && !first.eventtrigger.mainObject.Exists())
            OnClickDeleteFullTask(first.eventtrigger);
        if (tamloOrderedEventsList is not [var head, ..])
        {
            Log.Error("Finished all events");
            totaltasks = tasksDone = 0;
            Info?.SeteData("", "", "", "");
            StopEvents(true);
            return;
        }

        var armed = head.eventtrigger;
        (current, startTime) = (head, App.Network.ServerTime);
        // Tasks may have been added or removed since the start.
        totaltasks = tasksDone + tamloOrderedEventsList.Count;
        Info?.SeteData(armed.eventName, armed.description, $"{head.time} Seconds", Progress);
        TamloTriggerEventManager.Instance?.subscribeToEvents(armed);
        armed.OnFinishEvent.Add(OnFinishTask);
        if (head.time > 0)
            failCor = Run(StartFailTimer(head));
    }

    private void UnSubscribeFromCurrentStep(bool deleteEvent)
    {
        failCor?.Stop();
        pause?.Stop();
        remainingTime = NoTime;
        Info?.UpdateTime("");
        (var task, current) = (current, null);
        if (task is not null)
            DeleteEvent(task, deleteEvent);
    }

    private void DeleteEvent(TamloEventTriggerTimed task, bool deleteEvent)
    {
        task.eventtrigger.Disarm();
        if (!task.eventtrigger.mainObject.Exists())
            OnClickDeleteFullTask(task.eventtrigger);
        if (!deleteEvent)
            return;
        task.IsDone = true;
        Log.Error("Deleted event");
    }

    private IEnumerable<Wait> StartFailTimer(TamloEventTriggerTimed task)
    {
        do
        {
            remainingTime = task.time - (App.Network.ServerTime - startTime) / 1000;
            Info?.UpdateTime($"{remainingTime}");
            yield return Wait.Frame;
        } while (remainingTime > 0);

        Log.Error("Task failed due to time");
        failCor = null;
        OnFailTask();
        StopEvents(false);
    }

    private void OnFailTask()
    {
        Log.Error("Failed task due to time");
        Info?.ShowFailure("Task failed due to time!!");
    }

    private void OnFinishTask(TamloEventTrigger finished)
    {
        Log.Error("Finished");
        UnSubscribeFromCurrentStep(true);
        NextEvent();
        Changed.Raise();
    }

    private void NextEvent()
    {
        tasksDone++;
        Info?.UpdateTasks(Progress);
        pause = After(
            PauseBetweenTasks,
            () =>
            {
                Log.Error("Adding +++");
                pause = null;
                SubscribeToCurrentStep();
            }
        );
    }
}
