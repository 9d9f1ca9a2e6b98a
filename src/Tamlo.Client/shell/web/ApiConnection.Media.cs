namespace Tamlo.Client;

// The pictures and sounds that records point to.
public sealed partial class ApiConnection
{
    private const string LocalScheme = "file://";
    private const string ImageFailure = "Failed to get image";

    private PictureCache Pictures => field ??= new(App, CacheSystem.Instance.Files);

    /// <summary>Shows a picture in a panel, or <see cref="defaultImage"/> if there is none to be had.</summary>
    /// <param name="loading">Active until then.</param>
    public void getCachedImage(string? link, Image image, SceneObject? loading = null) =>
        Run(
            ShowPicture(
                link,
                image,
                loading,
                picture =>
                {
                    if (picture is null)
                        onFailLoadingCachedImage(image);
                    else
                        image.Texture = picture;
                }
            )
        );

    /// <summary>Shows a picture in the world. The sprite keeps the one it has if that fails.</summary>
    /// <param name="callback">Runs at the end, after a failure too, but not for an empty link.</param>
    public void getCachedImage(string? link, Action callback, Sprite sprite, SceneObject? loading = null) =>
        Run(
            ShowPicture(
                link,
                sprite,
                loading,
                picture =>
                {
                    if (picture is null)
                        onFailLoadingCachedImage(sprite);
                    else
                        sprite.Picture = picture;
                    if (!string.IsNullOrEmpty(link))
                        callback();
                }
            )
        );

    public void onFailLoadingCachedImage(Image image) => image.Texture = defaultImage;

    public void onFailLoadingCachedImage(Sprite sprite) => Log.Error(ImageFailure);

    /// <param name="callback">Also given the link that was read, which is "file://" and a path if the file is cached.</param>
    public IEnumerable<Wait> getAudioFromLink(
        string? link,
        SoundSource source,
        Action<SoundClip, SoundSource, string, object?> callback,
        Action<string> onError,
        object? data = null
    )
    {
        const string Failure = "Failed to load audio";
        var path = CacheSystem.Instance.Files.Resolve(link);
        using var transfer = path is null ? App.Http.Send(WebCall.Get(link ?? "")) : null;
        var clip = Decode(transfer is null ? ReadFile(path!) : BodyOf(transfer), SoundClip.Decode);
        yield return clip;
        if (clip.Failure() is { } reason)
        {
            Log.Error($"{Failure}: {reason}");
            onError(Failure);
        }
        else
            callback(clip.Outcome(), source, path is null ? link! : LocalScheme + path, data);
    }

    public IEnumerable<Wait> getImageFromURL(
        string link,
        SceneObject target,
        Action<Texture, SceneObject>? callback,
        Action<string>? onError
    )
    {
        using var transfer = App.Http.Send(WebCall.Get(link));
        yield return Wait.For(DecodePicture(BodyOf(transfer), picture => callback?.Invoke(picture, target), onError));
    }

    public IEnumerable<Wait> getImageFromFile(
        string path,
        SceneObject target,
        Action<Texture, SceneObject, string, object?>? callback,
        Action<string>? onError,
        object? data = null
    )
    {
        yield return Wait.Frame;
        yield return Wait.For(
            DecodePicture(ReadFile(path), picture => callback?.Invoke(picture, target, path, data), onError)
        );
    }

    private static async Task<byte[]> BodyOf(Transfer transfer)
    {
        var reply = await transfer.Reply;
        return reply.IsSuccess ? reply.Bytes : throw new IOException(reply.Error);
    }

    private Task<byte[]> ReadFile(string path) => App.InBackground(() => File.ReadAllBytes(path));

    private async Task<T> Decode<T>(Task<byte[]> file, Func<byte[], T> decode)
    {
        var bytes = await file;
        return await App.InBackground(() => decode(bytes));
    }

    private IEnumerable<Wait> DecodePicture(Task<byte[]> file, Action<Texture> success, Action<string>? failure)
    {
        var picture = Decode(file, bytes => Picture.Decode(bytes));
        yield return picture;
        if (picture.Failure() is { } reason)
        {
            Log.Error(reason);
            failure?.Invoke("Failed to load image");
        }
        else
            success(picture.Outcome());
    }

    /// <param name="show">Given null for no picture. Not called if the element has gone, or been given another link.</param>
    private IEnumerable<Wait> ShowPicture(string? link, Component element, SceneObject? loading, Action<Texture?> show)
    {
        Pictures.Wanted.AddOrUpdate(element, link);
        var picture = string.IsNullOrEmpty(link) ? null : Pictures.Get(link);
        if (picture is { IsCompleted: false })
        {
            loading?.Active = true;
            yield return picture;
            if (element.IsDestroyed || !Pictures.Wanted.TryGetValue(element, out var wanted) || wanted != link)
                yield break;
        }

        loading.OrNull()?.Active = false;
        if (picture?.Failure() is { } error)
            Log.Error($"Got error : {error} {link}");
        show(picture is { IsCompletedSuccessfully: true } ? picture.Outcome() : null);
    }
}
