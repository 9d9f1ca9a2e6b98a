namespace Tamlo.Client;

/// <summary>Narrows a dropdown's options to those that match what is typed in a field.</summary>
public sealed class TextDropdownSearch : Component
{
    public TextField inputField = null!;
    public CustomTextDropdown field = null!;
    public bool caseSensitive;
    public bool matchFullWord;

    private List<CustomOptionData> originalOptions = [];

    /// <summary>Takes the options that the dropdown has now as the whole list.</summary>
    public void UpdateOrginalOptions()
    {
        originalOptions = field.options2;
        inputField.SetSilently("");
    }

    /// <summary>The choice stays if it matches, and is otherwise the first match. With no match, nothing is taken away.</summary>
    public void OnChangeSearchValue(string value)
    {
        if (originalOptions is [])
            return;
        var letters = caseSensitive ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        var matches = originalOptions.FindAll(option =>
            matchFullWord ? option.Text.Equals(value, letters) : option.Text.Contains(value, letters)
        );
        if (matches is not [])
        {
            var chosen = field.GetSelectedId();
            field.ClearOptions();
            field.AddOptions(matches);
            field.SetSilently(Math.Max(0, field.IndexOfId(chosen)));
        }
        field.Changed.Raise(0);
        field.RefreshListItems();
    }
}
