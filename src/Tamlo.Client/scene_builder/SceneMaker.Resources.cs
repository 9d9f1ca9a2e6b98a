namespace Tamlo.Client;

/// <summary>Something for the toolbox to list.</summary>
/// <param name="Record">A <see cref="TPDocument"/> or an <see cref="EnvironementObject"/>.</param>
public sealed record ToolOffer(string? Image, string? Name, string? Link, mytype Kind, object? Record);

// Who owns the scene, and what it offers to the toolbox.
public sealed partial class SceneMaker
{
    /// <summary>Which of the two toolboxes this user gets.</summary>
    public bool isOwner => UserData.Instance.isCurrentSceneOwner;

    public bool IsOwnerKnown { get; private set; }

    /// <summary>The addresses of the library models that came with the scene's resources.</summary>
    public List<string?> envObjectsInMenu { get; } = [];

    /// <summary>Raised once <see cref="isOwner"/> is known, and before anything is offered.</summary>
    public Signal OwnerChecked { get; } = new();

    public Signal<ToolOffer> ToolOffered { get; } = new();

    public void getSceneData(int sceneId) =>
        Run(
            Retry.UntilDone(
                failed =>
                    ApiConnection.Instance.ApiPostFormData<TPTemplate>(
                        "/scenes/ressources",
                        new TP { Id = $"{sceneId}" },
                        OnResources,
                        failed,
                        UserData.Instance.token
                    ),
                Log.Error,
                onRefused: RefusedResources
            )
        );

    // Whoever may not read the scene, a guest in a space for one, is not its owner, and still gets the built-in tools.
    private void RefusedResources(string error)
    {
        Log.Error(error);
        checkTpOwner(null);
    }

    public void checkTpOwner(TP? record)
    {
        var user = UserData.Instance;
        user.isCurrentSceneOwner = record is not null && (user.id == record.OwnerId || user.isAdmin);
        IsOwnerKnown = true;
        OwnerChecked.Raise();
    }

    public void SpawnDataToMenu(TPTemplate reply)
    {
        foreach (var document in reply.data?.Documents ?? [])
        {
            document.isRessource = 0;
            if (KindOf(document) is { } kind and not mytype.UnityObject)
                ToolOffered.Raise(
                    new(
                        kind is mytype.myimage ? document.Fichier : document.Image,
                        document.Titre,
                        document.Fichier,
                        kind,
                        document
                    )
                );
        }
        foreach (var element in reply.data?.ElementsEnvironnement ?? [])
        {
            element.idElement = element.Id;
            envObjectsInMenu.Add(element.OBJFile);
            var model = new EnvironementObject().CopyFromElementEnv(element);
            ToolOffered.Raise(new(model.Image, model.nom, model.OBJFile, mytype.myobject, model));
        }
    }

    /// <summary>Downloads a library model, and then offers it.</summary>
    public void Spawn3DToMenu(string link, string? imageLink, EnvironementObject model)
    {
        Run(
            CacheSystem.Instance.DownloadWithoutQueue([new(link, model.nom)], _ => Offer(), onProgress: _ => { }, Fail)
        );

        void Offer()
        {
            Log.Error(WebJson.Write(model));
            ToolOffered.Raise(new(imageLink, model.nom, link, mytype.myobject, model));
        }

        void Fail(string error)
        {
            AlertSaver.Instance?.setAlertForMainMenu(true, error);
            LoadingManager.Instance?.returnHome();
            Log.Error(error);
        }
    }

    private void OnResources(TPTemplate reply)
    {
        if (!reply.success)
        {
            Log.Error(reply.error ?? "");
            return;
        }
        checkTpOwner(reply.data);
        if (LoadingManager.Instance is null)
            SpawnDataToMenu(reply);
    }
}
