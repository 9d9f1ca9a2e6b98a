/*
 * Forwards to the scene object's own GetOrAdd under another name.
 */
namespace Tamlo.Client;

public static class TamloExtensions
{
    public static T GetOrAddComponent<T>(this SceneObject target)
        where T : Component, new() => target.GetOrAdd<T>();
}
