namespace Tamlo.Client;

// Its file: downloaded, queued at the builder, and built when its turn comes. However that ends, it leaves the queue.
public sealed partial class RuntimeMadeObject
{
    // What a teacher can do about a file that failed, which its sign says after why.
    private const string MendIt = "Delete it, or ask whoever runs Tamlo to import the file again, mended.";
    private const string FetchAgain =
        "Check the connection, then leave the room and come back, which downloads it again.";
    private const string PlaceAgain = "Delete it, and place its file again from the toolbox.";

    private bool isAwaitingFile;
    private bool isBuilding;
    private Routine? download;
    private SceneObject? marker;

    /// <summary>It waits for the scene's record or for its file, or is being built. It always stops doing so.</summary>
    public bool IsLoading => early is not null || isAwaitingFile;

    /// <summary>It is a model, a picture or a sound, which is what the loading screen counts.</summary>
    public bool LoadsFile =>
        mytype is TypeWord.Model or TypeWord.LibraryModel or TypeWord.Character or TypeWord.Picture or TypeWord.Sound;

    /// <summary>Its file could not be loaded. It keeps its record, and a marker stands in its place.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>What its marker says: which file could not be loaded, why, and what the teacher can do.</summary>
    public (string Headline, string Detail)? Problem { get; private set; }

    /// <summary>What a person calls its file.</summary>
    public string Title => myName is { Length: > 0 } ? myName : GetFileName(spawnedLink) ?? "A file";

    private static ApiConnection Api => ApiConnection.Instance;
    private string? CachedFile => CacheSystem.Instance.isFileExists(spawnedLink);

    public void AddToObjectSpawnQueue(object? data = null)
    {
        if (Builder is { } builder && mytype != TypeWord.Video)
            builder.AddObjectToQueue(this);
        else
            CreateObject();
    }

    /// <summary>Does nothing unless it waits for its turn.</summary>
    public void CreateObject()
    {
        if (!isAwaitingFile || isBuilding)
            return;
        isBuilding = true;
        if (mytype == TypeWord.Pdf)
            FinishLoading();
        else if (CachedFile is not { } path)
            Fail($"{GetFileName(spawnedLink)} is not in the cache", "It is not among the downloads.", FetchAgain);
        else if (mytype == TypeWord.Picture && Object.GetInTree<Sprite>() is { } sprite)
            Api.getCachedImage(spawnedLink, OnFinishLoadingImages, sprite);
        else if (mytype == TypeWord.Sound && Object.Get<SoundSource>() is { } source)
            Run(Api.getAudioFromLink(spawnedLink, source, OnAudioDownload, OnAudiFail));
        else if (mytype == TypeWord.Video)
            PlayVideo(path);
        else if (GetFileExtension(path)?.ToLowerInvariant() is not "glb" and var extension)
            Fail($"{extension} is not a glb", $"It is a .{extension} file, which is no model.", MendIt);
        else
            Run(() => GLTFCreateObject(path));
    }

    public void OnFinishLoadingImages()
    {
        if (Object.GetInTree<Sprite>()?.Picture is null)
        {
            Fail(
                $"{GetFileName(spawnedLink)} is not a picture",
                "It is not a picture that can be shown, or it is damaged.",
                MendIt
            );
            return;
        }
        Object.Get<PictureFrame>()?.Fit();
        FinishLoading();
        Run(addColliderToSceneObjects());
    }

    public void OnAudioDownload(SoundClip clip, SoundSource source, string address, object? data)
    {
        source.Clip = Own(clip);
        Object.Get<SpeakerSystem>()?.CatchUp();
        FinishLoading();
    }

    public void OnAudiFail(string message) =>
        Fail("failed to load audio", "It is not a sound that can be played, or it is damaged.", MendIt);

    /// <summary>A model whose texture is missing is still worth showing.</summary>
    public void OnFailedToDownloadObject(string message)
    {
        if (CachedFile is null)
            Fail(message, FetchAgain, headline: message);
        else
            AddToObjectSpawnQueue();
    }

    /// <summary>When a record is applied again its file takes the last one's place, unless that is being built just now.</summary>
    private void FetchFile()
    {
        if (isBuilding)
            return;
        download?.Stop();
        ReleaseModel();
        marker?.Destroy();
        (isAwaitingFile, HasFailed, Problem, marker) = (true, false, null, null);

        if (mytype == TypeWord.Pdf)
            AddToObjectSpawnQueue();
        else if (DefaultOfRecord is { } entry)
            ShowDefault(entry);
        else if (!Api.NamesFile(spawnedLink))
            DoWithoutFile();
        else if (CachedFile is null)
        {
            link = spawnedLink;
            download = Run(
                CacheSystem.Instance.DownloadObject(
                    [new(link, myName), new(TextureAddress, $"{myName} (its texture)")],
                    AddToObjectSpawnQueue,
                    OnFailedToDownloadObject
                )
            );
        }
        else if (Builder?.findObjectByLink(spawnedLink) is not null)
            CreateObject();
        else
            AddToObjectSpawnQueue();
    }

    /// <summary>A built-in object needs none: its template brings all that it shows.</summary>
    private void DoWithoutFile()
    {
        if (failureMarker is null || mytype == TypeWord.BuiltIn || objectData is TPDocument { Type: TypeWord.BuiltIn })
            FinishLoading();
        else
            Fail($"{myName} has no file", "Its record names no file.", PlaceAgain);
    }

    private void PlayVideo(string path)
    {
        Object.Get<VideoSynchronizer>()?.Open(path);
        FinishLoading();
    }

    private void FinishLoading()
    {
        isAwaitingFile = isBuilding = false;
        ApplyTint();
        HandleVrGrabbables();
        Builder?.RemoveObjectFromQueue(this);
        Changed.Raise();
    }

    /// <param name="logged">What the log says first. The marker's words follow it there, with the file's title.</param>
    /// <param name="why">Why it failed, and then what can be done, for the marker and the tablet.</param>
    /// <param name="headline">What the marker says first, if not that this file could not be loaded.</param>
    private void Fail(string logged, string why, string then = "", string? headline = null)
    {
        Log.Error(logged);
        HasFailed = true;
        Problem = (headline ?? $"“{Title}” could not be loaded", $"{why} {then}".Trim());
        if (headline != logged)
            Log.Error($"{Problem.Value.Headline}. {Problem.Value.Detail}");
        marker = failureMarker?.Instantiate(Object);
        marker?.Get<ProblemSign>()?.Say(Problem.Value.Headline, Problem.Value.Detail);
        Builder?.FileFailed.Raise(this);
        FinishLoading();
    }
}
