namespace Tamlo.Engine;

/// <summary>Two arrows and "2 / 5". Its owner says what there is with <see cref="Show"/>, and fills the page on <see cref="Turned"/>.</summary>
public sealed class Pager : Widget
{
    public Button Previous { get; set; } = null!;
    public Button Next { get; set; } = null!;
    public Label Caption { get; set; } = null!;

    /// <summary>The user turned to a page.</summary>
    public Signal<int> Turned { get; } = new();

    public Paging Paging { get; private set; } = new(0, 1);
    public int Page { get; private set; } = 1;

    /// <summary>Shows the nearest page that exists.</summary>
    /// <returns>The places of that page's items.</returns>
    public IEnumerable<int> Show(Paging paging, int page)
    {
        (Paging, Page) = (paging, paging.Nearest(page));
        (Previous.Interactable, Next.Interactable) = (Page > 1, Page < paging.Pages);
        Caption.Text = $"{Page} / {paging.Pages}";
        return paging.On(Page);
    }

    public void TurnBy(int pages)
    {
        Show(Paging, Page + pages);
        Turned.Raise(Page);
    }
}
