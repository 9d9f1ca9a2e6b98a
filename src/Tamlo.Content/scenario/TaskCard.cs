/*
 * Builds the card for the running task, hidden at first, and stores its labels in the
 * TamloEventsInfoMenu, whose showInfoMenu the close button calls with false.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>What a player sees of the task list while it runs.</summary>
public static class TaskCard
{
    /// <summary>
    /// info.timer is the row around the clock icon and remTime, so hiding it takes both away
    /// together.
    /// </summary>
    public static SceneObject Make(TamloEventsInfoMenu info) =>
        info.infoMenu = Panel(
                Row(
                    info.title = Strong().Lines(2).Grow().Aligned(Align.Start, Align.Center),
                    IconButton("x", "Hide the task").Flat().Size(28, 28).OnClick(info.showInfoMenu, false)
                ),
                info.description = StatusLine(),
                Divider(),
                Row(
                    Row(Icon("list-checks"), info.remTasks = Strong()).Inked(Theme.Accent),
                    Spacer(),
                    info.timer = Row(Icon("timer"), info.remTime = Strong()).Inked(Theme.Warning).Object
                )
            )
            .Named("Task")
            .Gap(Theme.Gap)
            .Padded(16, 12)
            .Width(300)
            .Inactive()
            .Object;
}
