namespace Tamlo.Client;

/// <summary>The dialog that says this build is out of date.</summary>
public sealed class VersionUiManager : Component
{
    public Label description = null!;
    public Button btnVr = null!;
    public Button btnPc = null!;
    public Button btnMobile = null!;

    public string? linkVr { get; private set; }
    public string? linkPc { get; private set; }
    public string? linkMobile { get; private set; }

    /// <summary>A link that is no web address gets no button.</summary>
    public void updateTexts(string? description, string? linkVr, string? linkPc, string? linkMobile)
    {
        this.description.Text = description;
        (this.linkVr, this.linkPc, this.linkMobile) = (linkVr, linkPc, linkMobile);
        ShowButtons(Http.IsAddress(linkVr), Http.IsAddress(linkPc), Http.IsAddress(linkMobile));
    }

    public void OnClickVr() => App.Links.Open(linkVr);

    public void OnClickPc() => App.Links.Open(linkPc);

    public void OnClickMobile() => App.Links.Open(linkMobile);

    public void keepOnlyDesc() => ShowButtons(vr: false, pc: false, mobile: false);

    public void onClickLeave() => App.Quit();

    private void ShowButtons(bool vr, bool pc, bool mobile) =>
        (btnVr.Object.Active, btnPc.Object.Active, btnMobile.Object.Active) = (vr, pc, mobile);
}
