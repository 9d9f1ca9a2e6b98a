namespace Tamlo.Client;

internal static class DebugKeys
{
    /// <summary>Has a key do something while a component runs.</summary>
    public static void OnKey(this Component aid, Key key, Action action) =>
        aid
            .App.Input.Action("Debug", $"{key}")
            .Bind(key)
            .Started.Add(
                aid,
                () =>
                {
                    if (aid.IsRunning)
                        action();
                }
            );
}
