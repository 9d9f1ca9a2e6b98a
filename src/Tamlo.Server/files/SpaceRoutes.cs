/*
 * Answers /spaces/getAll from the disk at each call, so an edited space.json shows without a
 * restart. List finds and orders the files, and Describe checks each one against Description and
 * builds the record that clients get. An exception from one file ends the whole listing.
 */
using System.Globalization;

namespace Tamlo.Server;

/// <summary>Lists the downloadable spaces: each folder of content/spaces that holds a space.json.</summary>
internal sealed class SpaceRoutes(string contentFolder)
{
    private static readonly RecordForm Description = RecordForm.Empty.Texts("name description scene");

    public void Map(Api api) => api.Post("/spaces/getAll", call => Task.FromResult<object>(List(call.Addresses)));

    private List<object> List(Addresses addresses)
    {
        var spaces = new DirectoryInfo(Path.Combine(contentFolder, "spaces"));
        // An id is only a place in this order: a new folder that sorts first moves the old number
        // 1 to 2. Ordinal comparison keeps the order the same under any culture.
        return
        [
            .. (spaces.Exists ? spaces.GetDirectories() : [])
                .SelectMany(folder => folder.GetFiles("space.json"))
                .OrderBy(file => file.FullName, StringComparer.Ordinal)
                .Select((file, index) => Describe(file, index + 1, addresses)),
        ];
    }

    private static object Describe(FileInfo file, int id, Addresses addresses)
    {
        var space = Description.Check(Json.Parse(File.ReadAllText(file.FullName)));
        // Escaping lets a folder name hold spaces, as "My room" becomes "My%20room". The closing
        // slash lets "cover.png" be added below.
        var folder = addresses.Whole(Addresses.Own($"/content/spaces/{Uri.EscapeDataString(file.Directory!.Name)}/"));
        var hasCover = File.Exists(Path.Combine(file.Directory.FullName, "cover.png"));
        return new
        {
            id,
            creator = 0,
            title = space.Text("name"),
            description = space.Text("description") ?? "",
            // A client shows no tile for a space without a picture.
            image = hasCover ? folder + "cover.png" : addresses.Whole(FileHost.StockPicture("cover")),
            adrUrlPc = folder,
            adrUrlMobile = folder,
            adrUrlVr = folder,
            beta = 0,
            state = 1,
            createdAt = file.LastWriteTimeUtc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            sceneName = space.Text("scene"),
        };
    }
}
