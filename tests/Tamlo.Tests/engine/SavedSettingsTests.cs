/*
 * Checks that a fresh SavedSettings reads what an earlier one wrote to the same path, and that a
 * file cut off in mid-text costs the old values but still takes new ones.
 */
namespace Tamlo.Tests;

public class SavedSettingsTests
{
    [Fact]
    public void Settings_outlast_the_run_and_a_damaged_file_only_loses_them()
    {
        using var folder = new TempFolder();
        SavedSettings Open() => new(folder["settings.json"], new((_, _) => { }));
        Open().Set("AgreedTerms", 1);
        Assert.Equal(1, Open().GetInt("AgreedTerms"));

        File.WriteAllText(folder["settings.json"], "{\"Agreed");
        Open().Set("name", "Zoé");

        Assert.Equal((false, "Zoé"), (Open().Has("AgreedTerms"), Open().GetText("name")));
    }
}
