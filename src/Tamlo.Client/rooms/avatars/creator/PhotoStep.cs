/*
 * Reads a picture in the background, shows it, and sets the avatar's colours from it. UsePhoto
 * runs the steps: Read gives null for a file that it cannot use, and TakeColours hands the texture
 * to Photo, which keeps it until the next picture or the end of this component.
 */
namespace Tamlo.Client;

/// <summary>Gives the avatar the skin and hair colours of a portrait. The picture never leaves the machine.</summary>
public sealed class PhotoStep : Component
{
    /// <summary>
    /// 52,428,800 bytes. The length is checked before the file is read, so a larger one never fills
    /// memory.
    /// </summary>
    private const long LargestFile = 50 << 20;

    public AvatarCreator Creator = null!;
    public Image Photo = null!;
    public StatusLine Status = null!;

    public void UsePhoto(string path) =>
        Run(async () =>
        {
            Status.Show("Looking at the picture...");
            var photo = await App.InBackground(() => Read(path));
            if (photo is null)
                Status.ShowError("That picture could not be read.");
            else if (!IsDestroyed)
                TakeColours(photo);
        });

    protected override void OnDestroy() => Photo.Texture?.Dispose();

    private void TakeColours(Texture photo)
    {
        Photo.Texture?.Dispose();
        Photo.Texture = photo;
        if (PortraitColours.Of(photo) is not var (skin, hair))
        {
            Status.ShowError("No face was found in the middle of that picture.");
            return;
        }
        // Set only changes the creator's id. Its next frame sees the difference, so both colours
        // together cost one load of the preview.
        Creator.Set(AvatarTrait.Skin, Spell(skin));
        if (hair is { } colour)
            Creator.Set(AvatarTrait.HairColour, Spell(colour));
        Status.ShowSuccess(hair is null ? "Your skin colour was taken." : "Your skin and hair colours were taken.");
    }

    /// <summary>
    /// An id holds colours as lower-case hex without the sign: "#C68642" becomes "c68642".
    /// </summary>
    private static string Spell(Color color) => color.ToHtml().TrimStart('#').ToLowerInvariant();

    private static Texture? Read(string path)
    {
        try
        {
            return new FileInfo(path).Length > LargestFile ? null : Picture.Decode(File.ReadAllBytes(path), 384);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
