namespace Tamlo.Client;

// Becoming what a record describes.
public sealed partial class RuntimeMadeObject
{
    /// <summary>For whoever has just spawned it without an identity: gives every copy, late joiners' too, its record.</summary>
    public void SendRecord(string name, string link, string typeWord, string recordText)
    {
        View.Call(To.AllBuffered, RPC_Network_Props_and_spawn, name, link, typeWord, recordText);
        View.Call(To.AllBuffered, SetSpawnedFromApi, true);
    }

    /// <summary>Anybody may send it: learners spawn from toolboxes, copiers and training saves too.</summary>
    [RemoteCall]
    public void RPC_Network_Props_and_spawn(string? name, string? link, string typeWord, string? recordText) =>
        Change(() =>
            Apply(name ?? "", link ?? "", typeWord, SceneElement.Parse(TypeWord.KindOf(typeWord), recordText))
        );

    [RemoteCall]
    public void RPC_Network_Props(string name) =>
        Change(() =>
        {
            Rename(name);
            PutUnder(Object.Active ? Builder?.contentParent : Builder?.InvisibleParent);
        });

    [RemoteCall]
    public void SetTypeManualy(string typeWord) => Change(() => mytype = typeWord);

    public void SetCameraData(Camera camera, TPCamera record)
    {
        TakePose(record);
        camera.FieldOfView = Math.Clamp(NumberText.Read(record.Fov) ?? camera.FieldOfView, 1, 179);
        camera.Near = Math.Clamp(NumberText.Read(record.Near) ?? camera.Near, 0.01f, 1000);
        camera.Far = Math.Max(NumberText.Read(record.Far) ?? camera.Far, camera.Near + 0.01f);
    }

    public void SetTextData(TextSystem text, TPTexte record)
    {
        TakePose(record);
        text.Read(record);
    }

    /// <summary>A kind that it does not name leaves the lamp as it was, so the record is then made to say what it shows.</summary>
    public static void SetLightData(LightSystem light, Lumiere record)
    {
        light.light.Object.Name = record.Nom ?? "";
        light.Read(record);
        light.Write(record);
    }

    private void Apply(string name, string address, string word, SceneElement? record)
    {
        (spawnedLink, mytype) = (address, word);
        var isNamedByRecord = word is TypeWord.Model or TypeWord.BuiltIn || record is TPCamera or TPTexte or Lumiere;
        Rename((isNamedByRecord ? record?.Name : null) ?? name);
        if (word == TypeWord.Default)
            BecomeDefault(name);
        else
            PutUnder(GroupOf(word));
        if (record is not null)
            TakeRecord(record);
        else if (objectData is EnvironementObject entry)
            (objectApiID, objectType) = (entry.Id, TPDocument.KindCode);
        NoteWhetherStuck();
        NoteFlagsAtRest();

        if (TypeWord.KindOf(word) is not null)
            Furnish(record);
        GetAnimIfExist();
        Changed.Raise();
    }

    private static SceneObject? GroupOf(string word) =>
        TypeWord.KindOf(word) switch
        {
            TPDocument.KindCode => Builder?.documentParent,
            TPCamera.KindCode => Builder?.cameraParent,
            TPTexte.KindCode => Builder?.textParent,
            Lumiere.KindCode => Builder?.lightParent,
            ElementsEnvironnement.KindCode => Builder?.environementParent,
            TPCharacter.KindCode => Builder?.charachterParent,
            _ => Builder?.contentParent,
        };

    /// <summary>Gravity, activity and the pose are not taken from it: they come with the spawn.</summary>
    private void TakeRecord(SceneElement record)
    {
        (objectData, objectApiID, objectType) = (record, record.randomNumber, record.Kind);
        (isMeshVisible, isBoxCollider, isTrigger) = (record.isMeshVisible, !record.isMeshCollider, record.isTrigger);
        (isRBPosFrozen, isRBRotFrozen, isKinematic) = (record.frozenPosition, record.frozenRotation, record.kinematic);
        (isgrabbable.isGrabbable, isgrabbable.isDistanceGrabbable) = (record.grabbable, record.distanceGrabbable);
        if (record.haveAnimation)
            RPC_SetObjectHaveAnimation();
    }

    private void Furnish(SceneElement? record)
    {
        if (record is TPCamera camera && Object.Get<Camera>() is { } lens)
            SetCameraData(lens, camera);
        else if (record is TPTexte text && Object.Get<TextSystem>() is { } words)
            SetTextData(words, text);
        else if (record is Lumiere light && Object.Get<LightSystem>() is { } lamp)
            SetLightData(lamp, light);
        else if (record is TPDocument document && mytype == TypeWord.Pdf)
            Object.Get<PDFPresenter>()?.SetLink(document.Fichier ?? "");

        ApiObjectGrabbable.ChangeLayer(Object);
        if (
            mytype
            is TypeWord.Camera
                or TypeWord.Text
                or TypeWord.Light
                or TypeWord.Video
                or TypeWord.Sound
                or TypeWord.Pdf
        )
            AdaptTemplateToFlags();
        // A built-in object's template may have triggers and hidden parts of its own, which the usual flags leave alone.
        else if (mytype is TypeWord.BuiltIn && isTrigger)
            AdaptTemplateToFlags();
        else if (mytype is TypeWord.BuiltIn && !isMeshVisible)
            ShowMeshes(false);
        if (mytype is TypeWord.Camera or TypeWord.Text or TypeWord.Light)
            HandleVrGrabbables();
        else
            FetchFile();
    }

    /// <summary>A record that has no pose yet leaves the object where it was spawned.</summary>
    private void TakePose(SceneElement record)
    {
        if (!string.IsNullOrEmpty(record.PositionX))
            SetPose(record.ReadPosition(), record.ReadRotation(), record.ReadScale());
    }

    /// <summary>The numbers come from outside, so a senseless pose is passed over.</summary>
    private void SetPose(Vector3 position, Vector3 euler, Vector3 scale)
    {
        const float Largest = 1e6f;
        if (position.Length() < Largest && euler.Length() < Largest && scale.Length() < Largest)
            (Object.Position, Object.Euler, Object.LocalScale) = (position, euler, scale);
    }
}
