/*
 * Packs the two catalogs into "start" and "content" under the folder given as the sole argument,
 * then publishes the spaces that are not built in.
 */
namespace Tamlo.Content;

/// <summary>The build runs this to write the bundles. What cannot be packed fails the build.</summary>
internal static class Packing
{
    private static int Main(string[] arguments)
    {
        var folder = arguments.Single();
        try
        {
            Packer.Pack(Path.Combine(folder, "start"), Catalogs.Shipped);
            Packer.Pack(Path.Combine(folder, "content"), Catalogs.Served);
            foreach (var space in Catalogs.Spaces.Where(space => !space.IsBuiltIn))
                space.Publish(Path.Combine(folder, "content"));
            return 0;
        }
        catch (ContentException exception)
        {
            // One exception can carry several problems, one per line, and each needs the prefix to
            // show as an error of its own.
            foreach (var problem in exception.Message.Split('\n'))
                Console.Error.WriteLine($"Tamlo.Content : error CONTENT: {problem}");
            return 1;
        }
    }
}
