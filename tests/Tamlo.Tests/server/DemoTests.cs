using Tamlo.Server;

namespace Tamlo.Tests;

public sealed class DemoTests
{
    [Fact]
    public void Every_model_opens_and_has_had_its_thumbnail_taken() =>
        Assert.All(
            DemoModels.All(),
            file =>
            {
                Model.Import(file.Bytes).Dispose();
                Assert.NotNull(Embedded.Bytes($"demo/content/{Path.ChangeExtension(file.Path, "thumb.jpg")}"));
            }
        );
}
