/*
 * Fetches a scene's record, then the files it names, and clears isLoading so that loadScene may
 * move on. getSceneData leads to OnSuccess, which keeps the record and starts the download, while
 * OnFrame shows how far it has come. A finished download calls loadScene after half a second.
 * Where there is nothing to fetch, or the download ends without a word, Complete calls it instead.
 * A refused fetch or a failed download ends in OnFailedToDownloadObject, which goes home.
 */
namespace Tamlo.Client;

public sealed partial class LoadingManager
{
    private const int PageSize = 10;

    /// <summary>Follows a failure on the alert at home.</summary>
    public const string WhatNow = "Join again to try once more; if it fails again, tell your teacher.";

    private Routine? download;
    /// <summary>
    /// Holds the run of Complete. It is set with ??=, or OnFrame would start another on each frame.
    /// </summary>
    private Routine? tempCor;

    /// <summary>The record or its files are still on their way.</summary>
    public bool isLoading { get; private set; } = true;

    /// <summary>The files were asked for at least two seconds ago.</summary>
    public bool started { get; private set; }

    public TP? myTP { get; private set; }
    public Signal<TP> OnGetSceneData { get; } = new();

    public void getSceneData(int id) =>
        Run(
            Retry.UntilDone(
                failed =>
                    ApiConnection.Instance.GetWholeScene(id, PageSize, OnSuccess, failed, UserData.Instance.token),
                OnFail,
                onRefused: OnFailedToDownloadObject
            )
        );

    public void OnSuccess(TPTemplate? reply)
    {
        // A reply without success, a record or an idTp counts as a scene with no files: Complete
        // fills the bar and moves on.
        if (reply is { success: true, data: { idTp.Length: > 0 } record })
        {
            // Kept before the download starts, because downloadDocuments reads it and does nothing
            // while it is null.
            myTP = record;
            OnGetSceneData.Raise(record);
            StartDownloads();
        }
        else
            tempCor ??= Run(Complete());
    }

    /// <summary>The fetch starts over by itself.</summary>
    public void OnFail(string error) => Log.Error(error);

    public void startLoadingWindow()
    {
        (isLoading, started, slider.Value) = (true, false, 0);
        Object.Active = true;
        StartDownloads();
    }

    public void downloadDocuments()
    {
        if (myTP is not { } record)
            return;
        // The error loses its closing dots before the advice follows, so "Timed out.. " gives
        // "Timed out. Join again". Without an identifier the bundle list is null.
        download = Run(
            CacheSystem.Instance.DownloadObject(
                FilesOf(record),
                onFinishDownloadingDocuments,
                error => OnFailedToDownloadObject($"{error.TrimEnd().TrimEnd('.')}. {WhatNow}"),
                bundlesList: record.environnementUnity is { identifier: { Length: > 0 } key } ? [key] : null,
                // One lost file must not lock a class out: its object gets a marker.
                skipsMissing: true
            )
        );
    }

    public void onFinishDownloadingDocuments(object? data)
    {
        // Cleared first, because loadScene returns at once while it is true.
        isLoading = false;
        Run(loadSceneDelayed());
    }

    public void OnFailedToDownloadObject(string error)
    {
        Log.Error(error);
        slider.IsWaiting = false;
        AlertSaver.Instance?.setAlertForMainMenu(true, error);
        // Comes last, as it stops the routines, so that no waiting Complete or delayed loadScene
        // goes on.
        returnHome();
    }

    protected override void OnFrame()
    {
        var cache = CacheSystem.Instance;
        // Between the files' percents, and while the record is fetched, there is nothing to count.
        slider.IsWaiting = isLoading && !IsLeaving && slider.Value < 1;
        // Once started is true, a download that is missing or no longer running counts as over,
        // even if no callback came.
        if (!isLoading || (started && download is not { IsRunning: true }))
            tempCor ??= Run(Complete());
        else if (cache.ProgressOfFile is { } file)
            ShowProgress(cache.currentFileReached, cache.downloadingElementsCount, file.Progress);
    }

    /// <summary>Each named after its element, for the message that a failure leaves.</summary>
    private static IEnumerable<TitledAddress> FilesOf(TP record)
    {
        var api = ApiConnection.Instance;
        foreach (var document in record.Documents.Where(document => document.Description != defaultObj.Mark))
            yield return new(document.Fichier, document.Titre);
        foreach (var model in record.ElementsEnvironnement)
        {
            yield return new(model.OBJFile, model.Nom);
            if (api.NamesFile(model.MTLFile))
                yield return new(api.WholeAddress(model.MTLFile), $"{model.Nom} (its texture)");
        }
        foreach (var character in record.Characters)
            yield return new(character.File, character.Titre);
    }

    private void Reset()
    {
        (isLoading, started, myTP) = (true, false, null);
        CacheSystem.Instance.resetDownloader();
    }

    private void StartDownloads()
    {
        downloadDocuments();
        After(2, () => started = true);
    }

    /// <summary>
    /// Turns a percent into a share, as of one single file: 50 becomes 0.5 and shows as 1/1.
    /// </summary>
    private void ShowBundleProgress(float percent) => ShowProgress(1, 1, percent / 100);

    private void ShowProgress(int reached, int count, float share)
    {
        slider.Value = share;
        downloadingMessage.Text = string.Format(updatingString, reached, count, $"{share * 100:0.00}");
    }

    private IEnumerable<Wait> Complete()
    {
        (slider.Value, downloadingMessage.Text) = (1, "Downloading files (1/1) 100%");
        yield return Wait.Seconds(1);
        // The download has reported its end, and its own delayed call to loadScene moves on.
        if (!isLoading)
            yield break;
        isLoading = false;
        loadScene();
    }
}
