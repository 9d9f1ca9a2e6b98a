namespace Tamlo.Client;

// Its file: downloaded, queued at the builder, and built when its turn comes. However that ends, it leaves the queue.
public sealed partial class RuntimeMadeObject
{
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
            Fail($"{GetFileName(spawnedLink)} is not in the cache");
        else if (mytype == TypeWord.Picture && Object.GetInTree<Sprite>() is { } sprite)
            Api.getCachedImage(spawnedLink, OnFinishLoadingImages, sprite);
        else if (mytype == TypeWord.Sound && Object.Get<SoundSource>() is { } source)
            Run(Api.getAudioFromLink(spawnedLink, source, OnAudioDownload, OnAudiFail));
        else if (mytype == TypeWord.Video)
            PlayVideo(path);
        else if (GetFileExtension(path)?.ToLowerInvariant() is not "glb" and var extension)
            Fail($"{extension} is not a glb");
        else
            Run(() => GLTFCreateObject(path));
    }

    public void OnFinishLoadingImages()
    {
        if (Object.GetInTree<Sprite>()?.Picture is null)
        {
            Fail($"{GetFileName(spawnedLink)} is not a picture");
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

    public void OnAudiFail(string message) => Fail("failed to load audio");

    /// <summary>A model whose texture is missing is still worth showing.</summary>
    public void OnFailedToDownloadObject(string message)
    {
        if (CachedFile is null)
            Fail(message, isShown: true);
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
        (isAwaitingFile, HasFailed, marker) = (true, false, null);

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
            Fail($"{myName} has no file");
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

    /// <param name="isShown">Whether the message is fit for the marker, which otherwise says that the file failed.</param>
    private void Fail(string message, bool isShown = false)
    {
        Log.Error(message);
        HasFailed = true;
        marker = failureMarker?.Instantiate(Object);
        if (isShown)
            marker?.GetInTree<Label>()?.Text = message;
        FinishLoading();
    }
}
