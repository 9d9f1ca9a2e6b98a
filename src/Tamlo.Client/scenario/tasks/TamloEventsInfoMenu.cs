namespace Tamlo.Client;

/// <summary>The card that tells a player the current task, the time left and how many are done.</summary>
public sealed class TamloEventsInfoMenu : Component
{
    public SceneObject infoMenu = null!;
    public Label title = null!;
    public StatusLine description = null!;
    public Label remTime = null!;
    public Label remTasks = null!;

    /// <summary>Holds <see cref="remTime"/>, and is hidden while that is empty.</summary>
    public SceneObject timer = null!;

    public static TamloEventsInfoMenu? Instance => Slot.Of<TamloEventsInfoMenu>();

    public void SeteData(string name, string details, string time, string tasks)
    {
        title.Text = name;
        description.Show(details);
        UpdateTime(time);
        UpdateTasks(tasks);
    }

    public void UpdateTime(string text) => (remTime.Text, timer.Active) = (text, text is not "");

    public void UpdateTasks(string text) => remTasks.Text = text;

    /// <summary>Also to a player who had closed the card.</summary>
    public void ShowFailure(string text)
    {
        description.ShowError(text);
        showInfoMenu(true);
    }

    public void showInfoMenu(bool show) => infoMenu.Active = show;

    protected override void OnCreate() => Slot.Claim(this);
}
