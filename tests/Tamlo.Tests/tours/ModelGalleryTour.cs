/*
 * Loads models one at a time and leaves, for each, either a picture or a text file with the reason
 * it was refused. `Show` does this for both sources and returns null for a refusal, which lets the
 * test decide whether that was expected. With a folder given, just those files are tried and the
 * test ends there; otherwise our own models must all be drawn and one truncated model must be
 * refused.
 */
using Tamlo.Art;

namespace Tamlo.Tests;

/// <summary>Draws each .glb in the folder named by TAMLO_MODELS and its subfolders, of which broken/ must all be refused, or else some of our own, or says why it is refused.</summary>
public class ModelGalleryTour
{
    [Fact]
    public void Every_model_is_drawn_or_refused()
    {
        using var tour = new Tour(nameof(ModelGalleryTour));
        // An unset variable and an empty one both lead to our own models.
        if (Environment.GetEnvironmentVariable("TAMLO_MODELS") is { Length: > 0 } folder)
        {
            var files = Directory.GetFiles(
                folder,
                "*.glb",
                new EnumerationOptions { MatchCasing = MatchCasing.CaseInsensitive, RecurseSubdirectories = true }
            );
            Assert.NotEmpty(files);
            foreach (var file in files.Order())
            {
                var picture = Show(tour, Path.GetFileNameWithoutExtension(file), app => Model.LoadAsync(app, file));
                // Outside broken/ either outcome passes, and the picture or the reason is left for
                // somebody to look at.
                if (Path.GetFileName(Path.GetDirectoryName(file)) == "broken")
                    Assert.True(picture is null, $"{file} was drawn, though it is broken");
            }
            return;
        }

        foreach (var (name, file) in OurOwn())
        {
            var picture = Show(tour, name, app => Model.ImportAsync(app, file));
            Assert.NotNull(picture);
            // The corner shows the backdrop and the middle should show the model, so equal colours
            // would mean that nothing was drawn there.
            Assert.NotEqual(picture.PixelAt(0, 0), picture.PixelAt(picture.Width / 2, picture.Height / 2));
        }
        Assert.Null(Show(tour, "CutShort", app => Model.ImportAsync(app, OurModels.BendingPost()[..100])));
    }

    private static Dictionary<string, byte[]> OurOwn() =>
        new()
        {
            ["Avatar"] = Avatar.ToAnimatedGlb(AvatarLook.Default),
            ["Globe"] = Glb.Write("Globe", Props.Globe().Shape),
            ["Post"] = OurModels.BendingPost(),
            ["Shelf"] = Glb.Write("Shelf", Props.Shelf().Shape),
        };

    private static Texture? Show(Tour tour, string name, Func<App, Task<Model>> load)
    {
        using var rig = new Rig();
        var refusal = Path.Combine(tour.Folder, $"{name}.error.txt");
        // Clears both results of an earlier run, so a model that used to be refused does not keep
        // its old reason beside a new picture. Deleting a file that is not there does nothing.
        File.Delete(refusal);
        File.Delete(Path.Combine(tour.Folder, $"{name}.png"));
        try
        {
            using var model = rig.Await(() => load(rig.App));
            Studio.SetStage(rig, model, new(960, 720));
            return tour.Shot(rig, name);
        }
        catch (InvalidDataException exception)
        {
            // Only `InvalidDataException` counts as a refusal; another kind of exception goes
            // through and fails the test.
            File.WriteAllText(refusal, exception.Message + "\n");
            return null;
        }
    }
}
