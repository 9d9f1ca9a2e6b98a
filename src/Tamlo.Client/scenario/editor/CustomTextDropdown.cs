namespace Tamlo.Client;

/// <summary>An option that stands for something, since two things may have one name.</summary>
public sealed class CustomOptionData : DropdownOption
{
    public string id { get; init; } = CustomTextDropdown.NoId;
}

/// <summary>A dropdown whose options carry ids.</summary>
public sealed class CustomTextDropdown : Dropdown
{
    public const string NoId = "-1";

    /// <summary>Its options with their ids. One that was added as a plain text has <see cref="NoId"/>.</summary>
    public List<CustomOptionData> options2 =>
        Options.ConvertAll(option => option as CustomOptionData ?? new() { Text = option.Text });

    public void AddOptions(IEnumerable<CustomOptionData> options) => Options.AddRange(options);

    public string GetSelectedId() => (Chosen as CustomOptionData)?.id ?? NoId;

    /// <returns>-1 if no option has that id.</returns>
    public int IndexOfId(string? id) => options2.FindIndex(option => option.id == id);

    /// <summary>Shows the list, with the options as they are now.</summary>
    public void RefreshListItems() => Open();
}
