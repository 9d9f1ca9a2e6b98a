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
}
