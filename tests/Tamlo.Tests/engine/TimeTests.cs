/*
 * Tests work that takes time in an app: routines, tasks and tweens started on a component. The rig
 * moves the app's clock forward frame by frame, so waits of minutes take little real time. Each
 * test starts its work on the Owner added in the constructor, lets time pass and looks at what was
 * reached.
 */
namespace Tamlo.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly Owner owner;

    public TimeTests() => owner = rig.Add(new Owner());

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_routine_waits_by_the_apps_clock_which_stands_still_during_background_work()
    {
        List<double> times = [];
        var routine = owner.Run(Steps());
        rig.Until(() => !routine.IsRunning, within: 200);

        // The background work takes 30 real milliseconds, yet the app's clock moves on by just
        // 0.02 seconds.
        Assert.Equal([0, 120, 120.02], times.Select(time => Math.Round(time, 2)));

        IEnumerable<Wait> Steps()
        {
            times.Add(rig.App.Clock.Time);
            yield return Wait.Seconds(120);
            times.Add(rig.App.Clock.Time);
            yield return rig.App.InBackground(() => Thread.Sleep(30));
            times.Add(rig.App.Clock.Time);
        }
    }

    [Fact]
    public void What_a_component_has_under_way_ends_with_it()
    {
        List<string> reached = [];
        owner.Run(Steps());
        owner.Run(async () =>
        {
            await rig.App.Delay(1, owner.Lifetime);
            reached.Add("task");
        });
        owner.TweenValue(0, 1, 1, _ => { }).Then(() => reached.Add("tween"));

        // Routine, task and tween would each finish after one second. The owner goes before that,
        // so two seconds later only the routine's finally block has left a trace.
        owner.Destroy();
        rig.Pass(2);

        Assert.Equal(["cleaned up"], reached);

        IEnumerable<Wait> Steps()
        {
            try
            {
                yield return Wait.Seconds(1);
                reached.Add("routine");
            }
            finally
            {
                reached.Add("cleaned up");
            }
        }
    }

    [Fact]
    public void A_task_resumes_on_the_main_thread_and_its_failure_is_a_fault()
    {
        // A tuple is evaluated from left to right, so the second id is read after the await has
        // resumed.
        var (worked, resumed) = rig.Await(async () =>
            (await rig.App.InBackground(() => Environment.CurrentManagedThreadId), Environment.CurrentManagedThreadId)
        );
        Assert.Equal((false, true), (worked == resumed, resumed == Environment.CurrentManagedThreadId));

        // Nobody awaits this task, so its exception has to surface as a fault of the app.
        owner.Run(() => Task.FromException(new InvalidOperationException("Unseen")));
        Assert.Contains("Unseen", Assert.Single(rig.TakeFaults()));
    }

    [Fact]
    public void A_tween_starts_from_where_its_target_is_after_the_delay_and_can_be_paused_or_killed()
    {
        var (target, completions) = (owner.Object, 0);
        var move = target.MoveTo(new(10, 0, 0), 1).Eased(Ease.Linear).Delayed(1).Then(() => completions++);
        var grow = target.ScaleTo(new(3), 3).Eased(Ease.Linear).Then(() => completions++);
        // The move is still in its delay, so it starts from 2, not from 0. After 1.5 seconds it is
        // halfway to 10, at 6, and the growth from 1 to 3 is halfway too, at 2.
        target.Position = new(2, 0, 0);
        rig.Pass(1.5f);

        move.Pause();
        // A killed tween leaves the value it has reached and does not run its Then, so only the
        // move is counted as completed.
        grow.Kill();
        rig.Pass(5);
        Near.Equal(new(6, 0, 0), target.Position);

        move.Resume();
        rig.Pass(1);
        Assert.Equal((new Vector3(10, 0, 0), 1), (target.Position, completions));
        Near.Equal(new(2), target.LocalScale);
    }

    private sealed class Owner : Component;
}
