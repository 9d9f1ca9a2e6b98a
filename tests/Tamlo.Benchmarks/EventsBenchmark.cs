/*
 * Measures the slowest frame while the events panel fills, fills again and closes. Run enters a
 * lesson with one model, lets Prepare add the events, and then times each action with WorstFrameOf
 * until its condition holds. The order matters: the refresh and the closing work on the panel that
 * ShowEvents has opened.
 */
using Tamlo.Client;

namespace Tamlo.Benchmarks;

/// <summary>The events panel lists a thousand events in a real room, with no renderer: from nothing, and then again.</summary>
internal sealed class EventsBenchmark : Benchmark
{
    private const int Events = 1000;
    private const int Groups = 10;

    /// <summary>
    /// Looked up at each use, so nothing is asked of the panel before the teacher is in the room.
    /// </summary>
    private static TamloEventsScenariosUiManager Panel => TamloEventsScenariosUiManager.Instance!;
    private static TabletteManager Tablet => TabletteManager.Instance!;

    public override void Run()
    {
        using var lesson = new LessonService(1);
        using var teacher = lesson.NewVisitor("teacher");
        teacher.Enter(models: 1);
        // The result is dropped on purpose: adding the events is preparation and must not weigh on
        // the first listing.
        teacher.WorstFrameOf(Prepare, () => true);

        var first = teacher.WorstFrameOf(() => Tablet.ShowEvents(), IsListed);
        var again = teacher.WorstFrameOf(() => Panel.OnClickRefreshUI(), IsListed);
        // The headline figure is the worse of the two listings, so 40 ms and then 25 ms report 40
        // here and 25 as the rebuild.
        Report("worst_frame_ms", Math.Max(first, again));
        Report("rebuild_worst_frame_ms", again);
        Report("closing_frame_ms", teacher.WorstFrameOf(() => Tablet.OnClickBackButton(), () => true));
    }

    private static void Prepare()
    {
        // The lesson's only model serves every event as main object and as target. An empty scene
        // would throw here.
        var model = SceneMaker.Instance!.PlacedObjects.First().Object;
        for (var i = 0; i < Events; i++)
            TamloTriggerEventManager.Instance!.tamloEventsList.Add(
                new()
                {
                    id = $"{i}",
                    eventName = $"Event {i}",
                    description = $"Click the chair for time number {i}",
                    groupName = $"Group {i % Groups}",
                    mainObject = model,
                    tamloEvent = [nameof(TamloTriggerEventManager.TamloEventsType.ShowObject)],
                    isEvent = [true],
                    targetObjects = [new(model)],
                }
            );
        Tablet.Show(true);
    }

    /// <summary>
    /// Both halves are needed: a list still being built may be partly filled, and the count must be
    /// exactly 1000.
    /// </summary>
    private static bool IsListed() =>
        !Panel.isRebuildingUI && Panel.tasksListContent.AllInTree<TasksListElement>().Count() == Events;
}
