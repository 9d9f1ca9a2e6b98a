namespace Tamlo.Engine;

/// <summary>Some items divided into pages, which count from 1. No items still make one page.</summary>
public readonly record struct Paging(int Count, int PageSize)
{
    public int Pages => Math.Max(1, (Count + PageSize - 1) / Math.Max(1, PageSize));

    public int Nearest(int page) => Math.Clamp(page, 1, Pages);

    /// <summary>The places of a page's items. A page that does not exist has none.</summary>
    public IEnumerable<int> On(int page) =>
        page == Nearest(page)
            ? Enumerable.Range((page - 1) * PageSize, Math.Min(PageSize, Count - (page - 1) * PageSize))
            : [];
}
