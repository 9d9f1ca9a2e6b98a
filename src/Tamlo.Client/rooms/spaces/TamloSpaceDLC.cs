namespace Tamlo.Client;

/// <summary>A downloadable space, as the web service lists it.</summary>
public sealed class TamloSpaceDLC
{
    public int id;
    public int creator;
    public string title = "";
    public string description = "";
    public string image = "";

    /// <summary>The folder of its catalog, for each kind of device. It does not run where that is empty.</summary>
    public string adrUrlPc = "";
    public string adrUrlMobile = "";
    public string adrUrlVr = "";
    public int beta;
    public int state;
    public string createdAt = "";

    /// <summary>The key of its scene.</summary>
    public string sceneName = "";

    public static IEnumerable<Wait> FetchAll(Action<List<TamloSpaceDLC>> success, Action<string> failure) =>
        ApiConnection.Instance.ApiPostFormData("/spaces/getAll", null, success, failure, UserData.Instance.token);

    public string CatalogFor(device kind) =>
        kind switch
        {
            device.PC => adrUrlPc,
            device.MOBILE => adrUrlMobile,
            _ => adrUrlVr,
        } + Catalog.FileName;
}
