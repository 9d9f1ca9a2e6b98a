using System.Globalization;

namespace Tamlo.Client;

/// <summary>What a work's tile shows.</summary>
public sealed class TPDefiner : CoverTile
{
    public Label tpName = null!;
    public Label tpOwner = null!;
    public Label tpDate = null!;

    public SimpleTP myTp { get; private set; } = new();

    /// <summary>Empty for anything but a date as the web service writes it.</summary>
    public static string FormatDate(string? text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, default, out var date)
            ? date.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture)
            : "";

    public void initMyRoom(SimpleTP tp)
    {
        (myTp, tpName.Text, imageLink) = (tp, tp.Titre, tp.Image ?? "");
        if (imageLink != "")
            (tpOwner.Text, tpDate.Text) = (tp.Owner, FormatDate(tp.Date));
    }
}
