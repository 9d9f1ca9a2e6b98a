using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The clipboards of the lab. On a page, lengths are in points from a spot left of its middle.</summary>
public static class LabSheet
{
    private const float MetresPerPoint = 0.00031f;
    private const float Left = -490;
    private const float Width = 1290;
    private const float Height = 1600;

    /// <summary>How a page lies on its board.</summary>
    private static readonly Quaternion Lying = Angles.Euler(90, 180, 0);

    public static SDK_Chimie_Protocol Protocol() => Sheet(new SDK_Chimie_Protocol());

    /// <summary>A board on which a protocol ticks off its sub-steps, and which judges them.</summary>
    /// <param name="textSize">In points of the page; a short sheet that lies farther off takes larger letters.</param>
    public static T Sheet<T>(T board, float textSize = 50)
        where T : SDK_Chimie_Protocol
    {
        var square = Shape
            .Panel(8.5f, 8.5f)
            .Turn(y: 180)
            .Move(0, 0, -0.4f)
            .Place(Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Angles.Euler(90, 0, 180))));
        board.checkbox = Node(
            "Checkbox",
            new MeshRenderer
            {
                Mesh = square.Paint(Tint.Hex(0xFFFFFF)).ToMesh("Checkbox"),
                Material = Checkbox(isTicked: false),
                CastsShadows = false,
            }
        );
        board.yes = Checkbox(isTicked: true);
        // A click that is left over from the menu must not take it.
        Clipboard(Lab.ReceiverName, board, textSize).With(new LayerReseter()).Layer = Layer.IgnoreCasts;
        return board;
    }

    public static SceneObject Logbook() => Clipboard(SDK_Chimie_Debugtemp.Name, new SDK_Chimie_Debugtemp());

    /// <summary>Puts a board's middle at a place, to be read by someone who looks along a heading and so many degrees down.</summary>
    public static SceneObject Propped(this SceneObject board, Vector3 middle, float heading, float lean)
    {
        board.LocalRotation = Angles.Euler(lean, heading, 0) * Quaternion.Conjugate(Lying);
        return board.At(middle - board.LocalRotation.Apply(board.Require<BoxCollider>().Center));
    }

    private static SceneObject Clipboard(string name, PagedBoard board, float textSize = 50)
    {
        var text = Text().Sized(textSize).Width(Width - 60).Arranged(Align.Start).Inked(Theme.Ground);
        var canvas = new Canvas
        {
            Scheme = Theme.Scheme(),
            InWorld = true,
            PointsPerMetre = 1,
            Pivot = default,
            BlocksPointer = false,
        };
        board.page = Node("Page", Node("Text", canvas, text, new ReadingMatter()).At(Left + 15, 734, 0))
            .Scaled(MetresPerPoint);

        var shape =
            Shape.Box(Width, Height, 4).Move(0, 0, 8).Paint(Palette.Paper.Glowing)
            + Shape.Box(Width + 70, Height + 110, 20, 8).Move(0, 20, 22).Paint(Palette.Walnut)
            + Shape.Box(380, 90, 40, 12).Move(0, Height / 2 + 20, 4).Paint(Palette.Steel);
        var backing = shape.Move(Left + Width / 2 - 15, -20, 0).Scale(MetresPerPoint).Turn(90, 180).Move(0, 0.1f, 0);

        var handle = new Grabbable
        {
            KeepsKinematic = true,
            StickIsSideways = true,
            StickDoes = "Turn the page",
        };
        handle.Grabbed.Bind(board.selected);
        handle.Released.Bind(board.Unselected);
        return Thing(
            name,
            backing.Solid(),
            board,
            handle,
            new RigidBody { IsKinematic = true },
            new SDK_Chimie_Posesaver()
        );
    }

    private static Material Checkbox(bool isTicked)
    {
        const int Size = 32;
        var picture = Texture.Blank(Size, Size);
        for (var i = 0; i < Size * Size; i++)
        {
            var (x, y) = (i % Size, i / Size);
            var isFrame = Math.Min(x, y) < 3 || Math.Max(x, y) >= Size - 3;
            var isTick = x is > 5 and < 27 && Math.Abs(y - (23 - Math.Abs(x - 13))) < 4;
            var color = isTicked
                ? (isTick ? Color.White : Color.Html("#169B5B"))
                : (isFrame ? Theme.Line : Color.White);
            foreach (var (channel, value) in new[] { color.R, color.G, color.B, 1 }.Index())
                picture.Pixels[i * 4 + channel] = Color.ToByte(value);
        }
        return new() { BaseMap = picture, IsUnlit = true };
    }
}
