using Tamlo.Client;
using Tamlo.Content;

namespace Tamlo.Tests;

public static class RigServices
{
    /// <summary>Gives an app the start scene's lasting objects, with none of its screens.</summary>
    public static T WithServices<T>(this T rig)
        where T : Rig
    {
        rig.Add(AppServices.Make(Node("Files", new CacheSystem())));
        return rig;
    }

    /// <summary>Starts a routine on an object of its own in the active scene, as a request's caller would.</summary>
    public static Routine Begin(this Rig rig, Func<IEnumerable<Wait>> steps) =>
        rig.Add(new Caller()).Run(rig.Do(steps));

    /// <summary>Runs a routine to its end.</summary>
    public static void Finish(this Rig rig, Func<IEnumerable<Wait>> steps)
    {
        var routine = rig.Begin(steps);
        rig.Until(() => !routine.IsRunning);
    }

    private sealed class Caller : Component;
}
