namespace Tamlo.Client;

// Brings the records of placed objects up to date with the objects, for a save or a clone.
public sealed partial class ToolsGenerator
{
    private const string Unsaved = "0";

    public static string StockPicture => ApiConnection.Instance.WholeAddress("assets/FileType/3D.png");

    public static string floattostring(float n) => NumberText.Write(n);

    /// <summary>Updates an object's own record and adds it to a batch, and its animations, if it has any, to their list.</summary>
    public static void Snapshot(RuntimeMadeObject placed, TP batch, List<TPAnimation> saveAnims)
    {
        if (placed.objectData is TPDocument { isUnityEnvironement: true } environment)
        {
            batch.environnementUnity = new() { identifier = environment.Description };
            batch.environnementUnity.WritePose(placed.Object);
            return;
        }

        var record = RecordOf(placed);
        Describe(placed, record);
        if (record is TPDocument { isRessource: 0 } or TPDocument { Id: null } or ElementsEnvironnement { Id: null })
            record.Id = Unsaved;
        batch.Add(record);

        if (placed.Object.Get<AnimationSystem>() is ({ animations: [_, ..] } or { HasDeleted: true }) and var system)
        {
            var saved = placed.NewAnimationRecord();
            saved.animations = system.animations.FindAll(animation => animation.steps.Count > 0);
            saveAnims.Add(saved);
        }
    }

    /// <summary>A copy of an object's record as the object is now. Null for a camera or a character, and with no builder.</summary>
    /// <param name="isClone">The copy is for a new object, so it gets an identity of its own.</param>
    public static SceneElement? UpdateObjectsData(RuntimeMadeObject obj, bool isClone)
    {
        if (SceneMaker.Instance is null || obj.objectData is TPCamera or TPCharacter)
            return null;
        var copy = RecordOf(obj).ShallowCopy();
        Describe(obj, copy);
        if (isClone)
            (copy.Id, copy.haveAnimation, copy.randomNumber) = (Unsaved, false, NewIdentity());
        if (isClone && copy is TPDocument document)
            document.isUnityEnvironement = false;
        return copy;
    }

    /// <summary>Makes and installs the record of a placed object that has no file of its own.</summary>
    public static TPDocument createBuiltInData(SceneObject target, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        TPDocument record = new()
        {
            Id = Unsaved,
            idScene = SceneMaker.Instance?.myTP?.Id,
            Categorie = TypeWord.BuiltIn,
            Type = TypeWord.BuiltIn,
            Fichier = "",
            Image = StockPicture,
            Description = "Object inside unity",
            randomNumber = NewIdentity(),
        };
        var placed = target.Require<RuntimeMadeObject>();
        Describe(placed, record);
        record.WritePose(position, rotation, scale);
        placed.objectData = record;
        return record;
    }

    /// <summary>The record of a model of the library, with an identity of its own and no pose.</summary>
    public static ElementsEnvironnement convertToElementsEnvironement(EnvironementObject model) =>
        new()
        {
            idElement = model.Id,
            idScene = SceneMaker.Instance?.myTP?.Id,
            Nom = model.nom,
            Image = model.Image,
            Folder = model.Folder,
            OBJFile = model.OBJFile,
            MTLFile = model.MTLFile == model.OBJFile ? "" : OnFileHost(model.MTLFile),
            Type = model.Type,
            idCategorie = model.Categorie,
            Categorie = model.NomCategorie,
            randomNumber = NewIdentity(),
        };

    /// <summary>One that neither the saved scene nor any object in the room has.</summary>
    public static string NewIdentity()
    {
        var (builder, drawn) = (SceneMaker.Instance, Identity.Draw());
        return builder?.myTP?.Find(drawn) is null && builder?.FindObjectByApiId(drawn) is null ? drawn : NewIdentity();
    }

    /// <summary>A record that has to be made is kept, so that the object has the same identity in every save.</summary>
    private static SceneElement RecordOf(RuntimeMadeObject placed)
    {
        if (placed.objectData is EnvironementObject model)
            placed.objectData = convertToElementsEnvironement(model);
        var at = placed.Object;
        return placed.objectData as SceneElement ?? createBuiltInData(at, at.Position, at.Euler, at.Scale);
    }

    private static void Describe(RuntimeMadeObject placed, SceneElement record)
    {
        var at = placed.Object;
        // It comes back in its group, whatever it hangs under now, so its scale is that in the world.
        record.WritePose(at.Position, at.Euler, at.Scale);
        if (record is TPTexte text)
            at.Get<TextSystem>()?.Write(text);
        else
            record.Name = at.Name;
        if (record is Lumiere light)
            at.Get<LightSystem>()?.Write(light);
        if (record is TPDocument document)
            document.Added = "1";

        (record.mass, record.gravity, record.kinematic) = (placed.rb.Mass, placed.HasGravity, placed.isKinematic);
        (record.frozenPosition, record.frozenRotation) = (placed.isRBPosFrozen, placed.isRBRotFrozen);
        (record.isTrigger, record.isMeshCollider) = (placed.isTrigger, !placed.isBoxCollider);
        (record.isMeshVisible, record.isActive, record.parent) = (placed.isMeshVisible, at.Active, placed.objectApiID);
        record.grabbable = placed.isgrabbable.isGrabbable;
        record.distanceGrabbable = placed.isgrabbable.isDistanceGrabbable;
    }

    /// <summary>An address on our file host as a path there, which readers make whole again.</summary>
    private static string? OnFileHost(string? address) =>
        ApiConnection.Instance.ObjectsDomain is var root && address?.StartsWith(root) == true
            ? address[root.Length..]
            : address;
}
