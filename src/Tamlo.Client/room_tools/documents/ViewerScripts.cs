/*
 * Holds the JavaScript that PDFPresenter runs in the viewer page, as constants where the text is
 * fixed and as methods where a value goes in. Open must come first, as it loads the document and
 * returns the page count, and ReportPages next, so that later page changes are posted back. The
 * other scripts then act on the open document.
 */
using System.Text.Encodings.Web;

namespace Tamlo.Client;

/// <summary>What the <see cref="PDFPresenter"/> runs in the viewer page.</summary>
internal static class ViewerScripts
{
    /// <summary>
    /// Stops at the last page: on page 5 of 5 the test 5 &lt; 5 fails and the script does nothing.
    /// </summary>
    public const string NextPage = $"if ({Current} < {Viewer}.pagesCount) PDFViewerApplication.page++";
    public const string PreviousPage = $"if ({Current} > 1) PDFViewerApplication.page--";
    public const string ZoomIn = "PDFViewerApplication.zoomIn()";
    public const string ZoomOut = "PDFViewerApplication.zoomOut()";

    /// <summary>
    /// The names type and page and the value page-change must match what PDFPresenter.OnMessage
    /// reads, or the message is ignored there.
    /// </summary>
    public const string ReportPages = $$"""
        PDFViewerApplication.eventBus.on('pagechanging', event =>
          {{IWebBrowser.PostFunction}}(JSON.stringify({ type: 'page-change', page: event.pageNumber })))
        """;

    private const string Viewer = "PDFViewerApplication.pdfViewer";
    private const string Current = $"{Viewer}.currentPageNumber";

    public static string Lock => Overflow("hidden", "disabled");
    public static string Unlock => Overflow("auto", "enabled");

    public static string SetPage(int page) => $"PDFViewerApplication.page = {page}";

    /// <summary>Comes to the number of pages, once the settings are in place and nothing will undo a later command.</summary>
    public static string Open(string address) =>
        $$"""
            (async () => {
              localStorage.removeItem('pdfjs.history');
              PDFViewerApplicationOptions.set('viewHistory.enabled', false);
              await PDFViewerApplication.open({ url: '{{JavaScriptEncoder.Default.Encode(address)}}', page: 1 });
              console.log('PDF document loaded successfully. Settings will be applied in 500ms.');
              await new Promise(done => setTimeout(done, 500));
              console.log('Applying scroll and spread mode settings...');
              PDFViewerApplication.pdfHistory.destination = null;
              PDFViewerApplication.zoomReset();
              Object.assign({{Viewer}}, { scrollMode: 0, spreadMode: 0, currentPageNumber: 1, currentScaleValue: 'page-fit' });
              console.log('Settings applied: scrollMode=0 (VERTICAL), spreadMode=0 (NONE).');
              return {{Viewer}}.pagesCount;
            })()
            """;

    /// <summary>
    /// The outer braces make a block, so container is declared afresh each time and locking twice
    /// in one page raises no redeclaration error. A missing container is only logged to the
    /// console, so the caller still counts the command as done.
    /// </summary>
    private static string Overflow(string value, string state) =>
        $$"""
            {
              const container = document.getElementById('viewerContainer');
              if (container) {
                container.style.overflow = '{{value}}';
                console.log('#viewerContainer overflow set to {{value}}. Scrolling {{state}}.');
              } else console.error('#viewerContainer not found.');
            }
            """;
}
