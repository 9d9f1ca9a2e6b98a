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

    /// <summary>Puts on a wall what faces +Z, some way to the right of the wall's middle.</summary>
    public static SceneObject Hung(this SceneObject thing, Interior room, Wall wall, float along, float height)
    {
        var reach = (wall is Wall.Front or Wall.Back ? room.Depth : room.Width) / 2;
        return thing.At(Angles.Euler(0, (int)wall, 0).Apply(new(-along, height, -reach))).Turned(0, (int)wall, 0);
    }

    /// <summary>A panel is read from -Z. This turns it to face +Z, as props do.</summary>
    public static SceneObject Outward(this Canvas panel, float y = 0, float z = 0.06f) =>
        panel.Object.At(0, y, z).Turned(0, 180, 0).OnLayer(Layer.UI);

    /// <summary>A sign on two posts that tells what to do, with its moves named for the player's device.</summary>
    public static SceneObject Notice(string icon, string title, Tint posts, params string[] lines) =>
        Signboard(
            WorldPanel(
                    "Sign",
                    380,
                    [
                        Row(Icon(icon, 28).Inked(Theme.Warning), Heading(title)),
                        .. lines.Select(line => (Piece)Text(line).Sized(19).Worded()),
                    ]
                )
                .Metres(2.1f),
            posts
        );

    /// <summary>Stands a world panel on two posts, with its foot at the height of a hip. It is read from -Z.</summary>
    public static SceneObject Signboard(Canvas panel, Tint posts)
    {
        var post = Shape.Cylinder(0.035f, 1.6f, 8).Above() + Shape.Cone(0.14f, 0.08f, 0.04f, 10).Above();
        var stand = post.Paint(posts).Solid().Row(2, 0.7f * panel.Width / panel.PointsPerMetre).At(0, 0.05f);
        panel.Pivot = new(0.5f, 1);
        return Thing(panel.Object.Name, stand, panel.Object.At(0, 1.05f, -0.1f).OnLayer(Layer.UI));
    }

    /// <param name="tintAt">The colour at a point, from (-1, -1) at the top left to (1, 1).</param>
    public static Texture Painted(int width, int height, Func<float, float, Tint> tintAt)
    {
        var picture = Texture.Blank(width, height);
        for (var i = 0; i < width * height; i++)
        {
            var color = tintAt((i % width + 0.5f) * 2 / width - 1, (i / width + 0.5f) * 2 / height - 1).ToColor();
            byte[] pixel = [Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), byte.MaxValue];
            pixel.CopyTo(picture.Pixels, i * 4);
        }
        return picture;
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
