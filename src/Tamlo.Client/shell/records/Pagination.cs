/*
 * Carries paging for a scene's elements: TPPaginatedRequest asks for a page of ten unless told
 * otherwise, and PaginationInfo arrives as TP.pagination. PaginationCounts has one number for each
 * of the six element lists of TP.
 */
namespace Tamlo.Client;

/// <summary>Asks for one page of a scene's record. Pages count from 1.</summary>
public sealed class TPPaginatedRequest
{
    public string? Id { get; set; }
    public int limit { get; set; } = 10;
    public int page { get; set; } = 1;
}

public sealed class PaginationInfo
{
    public int page { get; set; }
    public int limit { get; set; }
    public int total { get; set; }
    public bool hasNext { get; set; }
    public bool hasPrevious { get; set; }
    public PaginationCounts? counts { get; set; }
}

public sealed class PaginationCounts
{
    public int Documents { get; set; }
    public int Lumieres { get; set; }
    public int Cameras { get; set; }
    public int Textes { get; set; }
    public int Characters { get; set; }
    public int ElementsEnvironnement { get; set; }
}
