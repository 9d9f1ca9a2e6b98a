namespace Tamlo.Content;

/// <summary>The words that scenes and templates are written in. They make real objects, inert until they are in a scene.</summary>
public static partial class Build
{
    public static SceneObject Node(string name, params IEnumerable<Piece> pieces) => new SceneObject(name).With(pieces);

    public static SceneObject With(this SceneObject target, params IEnumerable<Piece> pieces)
    {
        foreach (var piece in pieces)
            piece.PutIn(target);
        return target;
    }

    public static SceneObject At(this SceneObject target, float x, float y, float z) => target.At(new(x, y, z));

    public static SceneObject At(this SceneObject target, Vector3 position) =>
        target.Where(each => each.LocalPosition = position);

    public static SceneObject Turned(this SceneObject target, float x, float y, float z) =>
        target.Where(each => each.LocalEuler = new(x, y, z));

    /// <summary>Turns it towards a point in its parent's space.</summary>
    public static SceneObject Facing(this SceneObject target, float x, float y, float z) =>
        target.Where(each => each.LocalRotation = Angles.Looking(new Vector3(x, y, z) - each.LocalPosition));

    public static SceneObject Scaled(this SceneObject target, float scale) => target.Scaled(scale, scale, scale);

    public static SceneObject Scaled(this SceneObject target, float x, float y, float z) =>
        target.Where(each => each.LocalScale = new(x, y, z));

    public static SceneObject Tagged(this SceneObject target, string tag) => target.Where(each => each.Tag = tag);

    public static SceneObject Inactive(this SceneObject target) => target.Where(each => each.Active = false);

    /// <summary>Puts the whole tree on a layer.</summary>
    public static SceneObject OnLayer(this SceneObject target, Layer layer) =>
        target.Throughout(each => each.Layer = layer);

    /// <summary>Promises that nothing in the tree will move.</summary>
    public static SceneObject Static(this SceneObject target) => target.Throughout(each => each.IsStatic = true);

    /// <summary>Sets anything that has no word of its own, without leaving the expression.</summary>
    public static T Where<T>(this T target, Action<T> change)
        where T : IDestroyable
    {
        change(target);
        return target;
    }

    private static SceneObject Throughout(this SceneObject target, Action<SceneObject> change)
    {
        foreach (var each in target.Tree)
            change(each);
        return target;
    }
}
