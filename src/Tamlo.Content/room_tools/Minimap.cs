/*
 * Gives a player a map, seen by an orthographic camera that looks straight down. AddTo creates the
 * MapManager first, because Window binds its buttons to that object and hands the picture back
 * through its Display. The window, the name label and the enemy icon go under one inactive node,
 * and the camera is inactive too, so the map starts closed. The marker shapes are drawn in code
 * once, into static textures that later markers share.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The room from above. Its camera hangs below any ceiling, and the markers just below that.</summary>
public static class Minimap
{
    /// <summary>
    /// Everything the map draws has to stay under this. Icons lie at 2.5 + 0.1 = 2.6 and the name
    /// at 2.5 + 0.15 = 2.65, which leaves 0.1 below the camera.
    /// </summary>
    private const float CameraHeight = 2.75f;
    private const float MarkerHeight = 2.5f;
    private const int SpriteSide = 48;

    private static readonly Texture Disc = Drawn(at => 1 - at.Length());
    /// <summary>
    /// The smaller of two depths wins: inside the slanting sides, and above the base. On the middle
    /// line the tip is at Y = 1 and the base at Y = -0.45; the base falls away outwards to corners
    /// near (±0.725, -0.885), which leaves a notch.
    /// </summary>
    private static readonly Texture Arrow = Drawn(at =>
        Math.Min((1 - at.Y) / 2 - Math.Abs(at.X) * 1.3f, at.Y + 0.45f + Math.Abs(at.X) * 0.6f)
    );

    /// <summary>For anything else that should be on the map.</summary>
    public static MapBlip Blip(Color color, bool atStart = true) =>
        new()
        {
            sprite = Disc,
            color = color,
            yoffset = MarkerHeight,
            addBlipAtStart = atStart,
        };

    /// <summary>Gives a player their marker, and their map.</summary>
    public static void AddTo(SceneObject player)
    {
        var map = new MapManager
        {
            pv = player.Require<NetworkView>(),
            blip = Blip(Color.White, atStart: false),
            playerColor = Color.Html("#07493F"),
            enemyColor = Color.Html("#2B1A73"),
            playerName = WorldText("", 0.75f).Where(name => name.IsBold = true),
            zoomRate = 2,
            minZoom = 4,
            maxZoom = 16,
            mapCamera = new()
            {
                IsOrthographic = true,
                OrthographicSize = 8,
                Far = 40,
                Sees = Layer.Default | Layer.Grabbable | Layer.Map,
                Backdrop = Backdrop.Color,
                Background = Theme.Ground,
            },
        };
        // The assignments inside the arguments fill the manager's fields while the tree is built.
        // The label is turned to lie flat, or the camera above would see it edge on.
        map.MapObject = Node(
                "Shown",
                map.MapUI = Window(map).Object,
                map.playerName.Object.At(0, MarkerHeight + 0.15f, -0.95f).Turned(90, 0, 0),
                map.enemyIcon = Mark(Disc, 0.35f)
            )
            .Inactive();
        player.With(
            Node(
                "Map",
                map,
                map.blip,
                map.MapObject,
                Node("Map camera", map.mapCamera).At(0, CameraHeight, 0).Turned(90, 0, 0).Inactive()
            ),
            // Unlike the rest, it turns with the player.
            map.myIcon = Mark(Arrow, 0.7f)
        );
    }

    private static Canvas Window(MapManager map) =>
        Screen(
                "Map",
                Panel(
                        Row(
                                Strong("Map").Grow(),
                                ButtonKey("M").Inked(Theme.Quiet).Margin(new(0, 0, Theme.Gap, 0)),
                                IconButton("minus", "Show more").Flat().OnClick(map.onClickZoomOut),
                                IconButton("plus", "Show less").Flat().OnClick(map.onClickZoomIn),
                                IconButton("x", "Close the map").Flat().OnClick(map.activateMap, false)
                            )
                            .Gap(0),
                        map.Display = Image(aspect: 1).Size(320, 320)
                    )
                    .Gap(4)
                    .Padded(new Edges(Theme.WideGap, 4, Theme.WideGap, Theme.WideGap))
                    .Anchored(Align.End, Align.Start)
                    .Margin(new(0, 80, Theme.ScreenMargin, 0))
            )
            .Ordered(-1);

    private static SceneObject Mark(Texture picture, float size) =>
        Node(
                "Icon",
                new Sprite
                {
                    Picture = picture,
                    Color = Theme.Text,
                    Size = size,
                }
            )
            .At(0, MarkerHeight + 0.1f, 0)
            .Turned(90, 0, 0)
            .OnLayer(Layer.Map);

    /// <param name="depth">How far inside the shape a point is, on a square from -1 to 1 with Y up.</param>
    private static Texture Drawn(Func<Vector2, float> depth)
    {
        var picture = Texture.Blank(SpriteSide, SpriteSide);
        // The picture is all white, so that a sprite's own colour can tint it; the loop then
        // changes only the alpha, the fourth byte of each pixel.
        Array.Fill(picture.Pixels, byte.MaxValue);
        for (var i = 0; i < SpriteSide * SpriteSide; i++)
        {
            // Rows are flipped so that Y points up: pixel 0 is at (-1, 1) and the last, 2303, at
            // (1, -1).
            var at = new Vector2(i % SpriteSide, SpriteSide - 1 - i / SpriteSide) * 2 / (SpriteSide - 1) - Vector2.One;
            // Half the side is 24 pixels, so this turns depth into pixels: 0 on the outline, 1
            // about a pixel inside the disc. The edge is thus blended over roughly one pixel.
            picture.Pixels[i * 4 + 3] = Color.ToByte(depth(at) * SpriteSide / 2);
        }
        return picture;
    }
}
