/*
 * Draws the list of tasks from the runner's ordered list and passes the start and stop buttons on
 * to the relay. RefreshEventsList is hooked to the runner's Changed signal, so the clicks leave
 * the rows alone. CheckTimeField guards the time that a row of the other list sends when its event
 * is made a task.
 */
namespace Tamlo.Client;

// The list of tasks, and starting it for the room.
public sealed partial class TamloEventsScenariosUiManager
{
    public SceneObject eventsListElement = null!;
    public SceneObject eventsListContent = null!;
    public Label TaskCount = null!;

    /// <summary>Seconds for the next task; 0 is no limit.</summary>
    public TextField timeField = null!;
    public Button startEventsBtn = null!;
    public Label startBtnTxt = null!;
    public Icon StartIcon = null!;
    public SceneObject showInfoBtn = null!;

    public void RefreshEventsList()
    {
        // Nothing is lost by skipping a hidden page, because OnFrame refreshes everything when the
        // page is shown.
        if (!Page.IsLive)
            return;
        showInfoBtn.Active = Runner.started;
        (startBtnTxt.Text, StartIcon.Name) = Runner.started ? ("Stop tasks", "square") : ("Start tasks", "play");

        foreach (var old in eventsListContent.Children)
            old.Active = false;
        eventsListContent.DestroyChildren();
        // Places count from 0 and rows from 1: of three tasks, the first row gets 1 of 3, so it
        // can't step up.
        var tasks = Runner.tamloOrderedEventsList;
        TaskCount.Text = $"{tasks.Count}";
        foreach (var (place, task) in tasks.Index())
            eventsListElement
                .Instantiate(eventsListContent)
                .Require<TasksListElement>()
                .SetData(task, place + 1, tasks.Count);
    }

    public void OnClickStartOrStop()
    {
        if (Runner.started)
            OnClickStopEvents();
        else
            OnClickStartEvents();
    }

    public void OnClickStartEvents()
    {
        if (Runner.tamloOrderedEventsList is [])
            Explain("There is no task to start. Add an event as a task first.");
        else
            Relay.SendStartTasks();
    }

    public void OnClickStopEvents() => Relay.SendStopTasks();

    public void OnClickShowInfoMenu(bool show) => TamloEventsInfoMenu.Instance?.showInfoMenu(show);

    /// <summary>
    /// Refuses only the empty text, marking the field invalid for a moment; "0" passes.
    /// </summary>
    public bool CheckTimeField()
    {
        if (timeField.Text is not "")
            return true;
        timeField.IsInvalid = true;
        After(1, () => timeField.IsInvalid = false);
        return false;
    }
}
