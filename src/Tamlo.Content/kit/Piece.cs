namespace Tamlo.Content;

/// <summary>
/// Something to put in an object. A loose component is attached to it; an object becomes its child; and a component
/// that is already on an object stands for that object's whole tree, so a builder word can return the part worth
/// keeping: <c>Card(login.login_username = TextField("User name"))</c>.
/// </summary>
public readonly struct Piece
{
    private readonly object? value;

    private Piece(object? value) => this.value = value;

    public static implicit operator Piece(SceneObject? child) => new(child);

    public static implicit operator Piece(Component? component) => new(component);

    public void PutIn(SceneObject parent)
    {
        if (value is Component { IsAttached: false } loose)
            parent.Add(loose);
        else if (((value as Component)?.Object ?? value as SceneObject) is { } child)
            parent.AddChild(child.Root);
    }
}
