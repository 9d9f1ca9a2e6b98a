using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>Gives a space its <see cref="SDK_Player"/>, and says how a VR player gets about in it.</summary>
    public static SceneObject SpaceKit(SDK_PlayerSetup? setup = null) =>
        Node("Content kit", new SDK_Player(), setup ?? new());

    /// <summary>Makes it a placed object that anyone can take, and that stays where it is released.</summary>
    public static SceneObject KitObject(this SceneObject thing)
    {
        thing.GetOrAdd<NetworkView>();
        thing.GetOrAdd<TransformSync>();
        thing.GetOrAdd<RigidBody>();
        thing.GetOrAdd<SDK_ObjectControl>();
        return thing;
    }

    /// <summary>The input actions that <see cref="SDK_MainMethods.GetAction"/> offers.</summary>
    public static ResourceShelf SpaceActions()
    {
        var ofHands =
            from side in Enum.GetValues<HandSide>()
            let hand = new HandActions(side)
            from name in new[] { hand.Grip, hand.Trigger, hand.PrimaryButton, hand.Stick }
            select new ListedAction(name);
        var actions = new ActionList
        {
            Name = "Space actions",
            Actions = [.. ofHands, new(new("Keyboard", "O"), Key.O)],
        };
        return new()
        {
            Assets = { [InputActionAssetHolder.Path] = new InputActionAssetHolder { inputActionAsset = actions } },
        };
    }
}
