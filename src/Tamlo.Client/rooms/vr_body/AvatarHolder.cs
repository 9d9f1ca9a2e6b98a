/*
 * Names the parts that AvatarSelectionManager hands to the converter when this avatar is worn, and
 * on start puts the whole head and body trees on layers of their own.
 */
namespace Tamlo.Client;

/// <summary>The parts of a built-in avatar.</summary>
public sealed class AvatarHolder : Component
{
    public SceneObject MainAvatarTransform = null!;
    public SceneObject HeadTransform = null!;
    public SceneObject BodyTransform = null!;
    public SceneObject HandLeftTransform = null!;
    public SceneObject HandRightTransform = null!;

    protected override void OnStart()
    {
        foreach (var part in HeadTransform.Tree)
            part.Layer = Layer.AvatarHead;
        foreach (var part in BodyTransform.Tree)
            part.Layer = Layer.AvatarBody;
    }
}
