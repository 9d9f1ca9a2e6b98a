/*
 * Borrows a parsed model from a shared shelf, shows an instance of it under the placed object and
 * gives the loan back in the end. GLTFCreateObject awaits the loan and hands the instance to
 * OnMaterialsLoad, which dresses it, registers it with the builder and finishes the loading.
 * ReleaseModel undoes this, after a failed load as well as when the object is destroyed; the
 * fields loan and spawned hold what there is to undo.
 */
namespace Tamlo.Client;

// Showing a model file, which all the objects that show it share.
public sealed partial class RuntimeMadeObject
{
    private ModelShelf.Loan? loan;
    private SpawnedObject? spawned;

    private static ModelShelf Shelf => Slot.Shared<ModelShelf>();

    /// <summary>The picture that a model of the library wears, and the name of the model that it is meant for.</summary>
    private (string? Address, string? Name) Skin =>
        objectData switch
        {
            ElementsEnvironnement element => (element.MTLFile, element.Nom),
            EnvironementObject entry => (entry.MTLFile, entry.nom),
            _ => default,
        };

    /// <summary>
    /// Null when the address names no file or is the model's own link, so the model file is not
    /// fetched as a picture.
    /// </summary>
    private string? TextureAddress =>
        Skin.Address is var address && Api.NamesFile(address) && address != spawnedLink
            ? Api.WholeAddress(address)
            : null;

    /// <summary>
    /// Zero or a negative number counts as 1, so the limit can't shut out every load.
    /// </summary>
    public static void SetMaxConcurrentLoads(int most) => Shelf.maxConcurrentGLTFLoads = Math.Max(1, most);

    public static void ResetLoadingStats() => Shelf.ResetCounts();

    public static int GetCurrentLoadCount() => Shelf.currentGLTFLoads;

    public static int GetMaxLoadCount() => Shelf.maxConcurrentGLTFLoads;

    public static int GetTotalGLTFsToLoad() => Shelf.totalGLTFsToLoad;

    public static int GetCompletedGLTFLoads() => Shelf.completedGLTFLoads;

    public async Task GLTFCreateObject(string path)
    {
        loan = Shelf.Borrow(path);
        var file = await loan.Model;
        // The object can be destroyed during the wait. OnDestroy has then released the loan
        // already, so nothing may be instantiated from it.
        if (IsDestroyed)
            return;
        if (file is null)
        {
            // Read before ReleaseModel, which sets loan to null and would lose the reason.
            var why = loan?.Error ?? "The file cannot be read.";
            ReleaseModel();
            Fail("Loading glTF failed!", why, MendIt);
            return;
        }

        OnMaterialsLoad(file.Instantiate(Object), file);
        if (ResizeObject)
            Object.Add<ScaleFixer>();
        Run(addColliderToSceneObjects());
    }

    /// <summary>
    /// A picture that is not in the cache is downloaded first, and the method then calls itself:
    /// the second pass checks the model again and looks in the cache once more.
    /// </summary>
    public void ApplyTexture(string? address, SceneObject model, string? name)
    {
        if (!Api.NamesFile(address) || model.Name != name || model.GetInTree<MeshRenderer>() is not { } renderer)
            return;
        var cache = CacheSystem.Instance;
        if (cache.isFileExists(address) is { } path)
            Run(LoadTextureFromCache(path, renderer));
        else
            Run(cache.DownloadObject([address], _ => ApplyTexture(address, model, name), Log.Error));
    }

    public IEnumerable<Wait> LoadTextureFromCache(string path, MeshRenderer renderer) =>
        Api.getImageFromFile(
            path,
            renderer.Object,
            (texture, _, _, _) =>
            {
                // Texture coordinates outside 0 to 1 tile the picture instead of stretching its
                // edge.
                texture.WrapU = texture.WrapV = TextureWrap.Repeat;
                OwnMaterialOf(renderer).BaseMap = Own(texture);
            },
            onError: null
        );

    private void OnMaterialsLoad(SceneObject model, Model file)
    {
        ApiObjectGrabbable.ChangeLayer(model);
        model.LocalPosition = default;
        ApplyTexture(TextureAddress, model, Skin.Name);
        spawned = new(objectApiID, model, spawnedLink, this, file);
        Builder?.my3DModels.Add(spawned);
        GetAnimIfExist();
        FinishLoading();
    }

    /// <summary>
    /// Both fields end as null, so a second call, such as OnDestroy after a failed load, does
    /// nothing. The loan is given back last, once the instance made from it has been told to go.
    /// </summary>
    private void ReleaseModel()
    {
        if (spawned is not null)
        {
            Builder?.DeleteObjectByLinkAndModel(spawned.link, this);
            spawned.model.Destroy();
        }
        loan?.Dispose();
        (spawned, loan) = (null, null);
    }
}
