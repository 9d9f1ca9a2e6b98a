using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class Attendee
{
    /// <summary>The object that the inspector is open on.</summary>
    public RuntimeMadeObject? Edited => Do(() => TransformGizmo.Instance?.Selection);

    /// <summary>Opens the inspector through the object list, so the object need not be in sight.</summary>
    public Attendee Edit(string name)
    {
        OpenApp("Object list").Type("Search", name);
        var rows = Do(() => ObjectsLister.Instance!.ListContent.Children);
        Click(rows.FirstOrDefault(row => row.Name == name)?.GetInTree<Button>() ?? Find<Button>(name));
        Until(() => Edited?.View.IsMine == true);
        return this;
    }

    /// <summary>Opens it by pointing and pressing E.</summary>
    public Attendee Edit(SceneObject thing)
    {
        PointAt(thing).Press(Key.E);
        Until(() => Edited?.View.IsMine == true);
        return this;
    }

    public Attendee StopEditing()
    {
        Click("Stop editing");
        return this;
    }
}
