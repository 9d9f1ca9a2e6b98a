/*
 * Passes each press to the presenter by way of Lead, which first asks for ownership where the user
 * may present, since the sync sends only an owner's events to the room. Each frame reads the state
 * back from the presenter and the sync, so a press need not update the buttons itself.
 */
namespace Tamlo.Client;

/// <summary>A document's buttons. An editor's work everybody's viewer; a learner's work their own, unless it is locked.</summary>
public sealed class DocumentControls : Component
{
    public PDFPresenterNetworkSync sync = null!;
    public Widget buttons = null!;
    public Label pageNumber = null!;
    public Toggle scrollLock = null!;

    private (int Page, int Count) shown;

    public void OnClickPrevious() => Lead().GoToPreviousPage();

    public void OnClickNext() => Lead().GoToNextPage();

    public void OnClickZoomIn() => Lead().OnClickZoomIn();

    public void OnClickZoomOut() => Lead().OnClickZoomOut();

    public void OnLockChanged(bool isLocked) => Lead().OnScrollLockToggle(isLocked);

    protected override void OnFrame()
    {
        var presenter = sync.presenter;
        // While IsLocked is true, a user without MayPresent gets false || false, and the buttons
        // go dead.
        buttons.Interactable = presenter.IsOpen && (sync.MayPresent || !sync.IsLocked);
        scrollLock.Interactable = presenter.IsOpen && sync.MayPresent;
        scrollLock.SetSilently(sync.IsLocked);
        if (shown == (presenter.Page, presenter.PageCount))
            return;
        shown = (presenter.Page, presenter.PageCount);
        pageNumber.Text = shown.Count > 0 ? $"{shown.Page} / {shown.Count}" : "";
    }

    private PDFPresenter Lead()
    {
        sync.TakeTheLead();
        return sync.presenter;
    }
}
