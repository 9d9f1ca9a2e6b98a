namespace Tamlo.Engine;

/// <summary>An input action as a setting: content can name one, and each app has its own of that name.</summary>
public readonly record struct ActionName(string Map, string Name)
{
    public InputAction In(App app) => app.Input.Action(Map, Name);
}
