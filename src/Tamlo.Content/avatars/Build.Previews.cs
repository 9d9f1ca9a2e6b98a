using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>An image of whoever is put on its stand, from head to foot. Its size is that of its texture.</summary>
    public static ModelPreview PersonPreview(int width, int height)
    {
        var camera = new Camera
        {
            Enabled = false,
            FieldOfView = 24,
            Near = 2,
            Far = 9,
            Sees = Layer.Preview,
            Backdrop = Backdrop.Color,
            // Both black hair and a white coat stand out against it.
            Background = Color.Html("#53688F"),
        };
        var preview = new ModelPreview { Camera = camera, Resolution = new(width, height) };
        preview.Booth = Node(
                "Booth",
                Node("Camera", camera).At(0, 1.5f, 5.5f).Facing(0, 0.92f, 0),
                Lamp(Palette.White, range: 9, intensity: 0.7f).At(2, 2.8f, 3),
                Thing("Platform", Shape.Lathe([(0.48f, -0.04f), (0.46f, 0), (0, 0)], 40).Paint(Palette.Navy)),
                preview.Stand = Node("Stand")
            )
            .OnLayer(Layer.Preview);
        Image(aspect: (float)width / height).With(preview, preview.Booth);
        return preview;
    }

    public static Image AsImage(this ModelPreview preview) => preview.Object.Require<Image>();
}
