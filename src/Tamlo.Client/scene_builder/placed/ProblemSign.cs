namespace Tamlo.Client;

/// <summary>Stands where a file could not be loaded, and says which file it was, why, and what can be done.</summary>
public sealed class ProblemSign : Component
{
    public Label headline = null!;
    public Label detail = null!;

    public void Say(string first, string then) => (headline.Text, detail.Text) = (first, then);
}
