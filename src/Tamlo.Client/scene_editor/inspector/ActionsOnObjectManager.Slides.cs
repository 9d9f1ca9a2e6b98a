/*
 * Shows or hides the slide controls and passes zoom and page clicks to the current PDF's
 * presenter, doing nothing while there is none.
 */
namespace Tamlo.Client;

public sealed partial class ActionsOnObjectManager
{
    public SceneObject slidesUI = null!;

    private PDFPresenterNetworkSync? pdf;

    public void SetSlidesUiActive(bool show) => slidesUI.Active = show;

    public void ZoomSlideIn() => pdf.OrNull()?.presenter.OnClickZoomIn();

    public void ZoomSlideOut() => pdf.OrNull()?.presenter.OnClickZoomOut();

    public void NextSlide() => pdf.OrNull()?.presenter.GoToNextPage();

    public void PreviousSlide() => pdf.OrNull()?.presenter.GoToPreviousPage();
}
