namespace Tamlo.Client;

public sealed partial class ApiConnection
{
    /// <summary>Fetches a scene's record a page at a time. The later pages add their elements to the first.</summary>
    /// <param name="success">Given null for <see cref="TPSaver.NoScene"/>, which has no record to ask for.</param>
    public IEnumerable<Wait> GetWholeScene(
        int sceneId,
        int pageSize,
        Action<TPTemplate?> success,
        Action<string> failure,
        string? token
    )
    {
        if (sceneId == TPSaver.NoScene)
        {
            success(null);
            yield break;
        }

        TP? whole = null;
        for (var request = new TPPaginatedRequest { Id = $"{sceneId}", limit = pageSize }; ; request.page++)
        {
            var reply = new TPTemplate();
            yield return Wait.For(
                ApiPostFormData<TPTemplate>(
                    $"/scenes/detailsScene/{sceneId}",
                    request,
                    read => reply = read,
                    error => reply.error = error,
                    token
                )
            );
            if (reply is not { success: true, data: { } page })
            {
                failure(reply.error ?? "");
                yield break;
            }

            whole ??= page;
            if (page != whole)
                foreach (var element in page.Elements)
                    whole.Add(element);
            if (page.pagination is not { hasNext: true })
                break;
        }
        success(new() { success = true, data = whole });
    }
}
