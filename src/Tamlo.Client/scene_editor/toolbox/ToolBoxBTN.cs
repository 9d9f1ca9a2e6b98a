/*
 * Turns a tool offer into a button, and a click on it into a networked object. Offer comes first,
 * since the kind, link and record it stores decide the template, the pose and the data of what is
 * made. Spawn then chooses a spot, waits for the spawner, has createData attach a record to the
 * new object, and sends that record as JSON.
 */
namespace Tamlo.Client;

/// <summary>An entry of the toolbox. A click places one more of it, for the whole room.</summary>
public sealed class ToolBoxBTN : Component
{
    private const float Ahead = 3;
    private const float Raise = 2.5f;

    public Label toolBoxName = null!;
    public Image myIcon = null!;

    // What its objects are created with.
    public bool initialGravityStatus;
    public bool initialIsBoxCollider = true;
    public bool initialIsTrigger = true;
    public bool initialIsResizingEnabled;

    public mytype objtype { get; private set; }
    public string link { get; private set; } = "";

    /// <summary>For a default object, its index.</summary>
    public string? imageLink { get; private set; }

    /// <summary>A resource's <see cref="TPDocument"/> or a model's <see cref="EnvironementObject"/>. Its objects get copies.</summary>
    public object? data { get; private set; }

    /// <summary>
    /// A missing link becomes an empty string, which DefaultRecord takes as the mark of a default
    /// object.
    /// </summary>
    public void Offer(ToolOffer tool)
    {
        (objtype, link, imageLink, data) = (tool.Kind, tool.Link ?? "", tool.Image, tool.Record);
        toolBoxName.Text = Object.Name = tool.Name ?? "";
    }

    public void SpawnSceneObject()
    {
        if (PlayerMovement.Instance is { } player && WordFor(objtype) is { } word)
            Run(() => Spawn(word, player));
    }

    /// <summary>Gives an object a record of its own, with a new identity and the object's pose.</summary>
    public SceneElement createData(string word, SceneObject target)
    {
        // The conversion or copy keeps the identity and pose written below out of the button's own
        // record. The copy is shallow, so nested objects are still shared. Without a usable
        // record, a default one is built.
        var record = data switch
        {
            EnvironementObject model => ToolsGenerator.convertToElementsEnvironement(model),
            SceneElement resource => resource.ShallowCopy(),
            _ => DefaultRecord(word),
        };
        (record.idScene, record.randomNumber) = (SceneMaker.Instance?.myTP?.Id, ToolsGenerator.NewIdentity());
        // The pose is read from the target, so the target must already stand in its place.
        record.WritePose(target);
        target.Require<RuntimeMadeObject>().objectData = record;
        return record;
    }

    /// <summary>Null for the kinds that no toolbox can place.</summary>
    private static string? WordFor(mytype kind) =>
        kind switch
        {
            mytype.myobject => "3D",
            mytype.myimage => "IMG",
            mytype.myvideo => "VID",
            mytype.myaudio => "AUDIO",
            mytype.PDF or mytype.mylight or mytype.mytext => $"{kind}",
            _ => null,
        };

    private async Task Spawn(string word, PlayerMovement mover)
    {
        var player = mover.Object;
        if (objtype is mytype.myvideo)
            Log.Error("Spawning video");
        // By default the spot is three units ahead and one up, without rotation, which a 3D object
        // keeps. Lights, sounds and texts go 2.5 higher: for an upright player at height 0 that is
        // 1 + 2.5 = 3.5, before PlacingSpot has its say.
        var (position, rotation) = (player.Position + Ahead * player.Forward + player.Up, Quaternion.Identity);
        if (objtype is mytype.PDF or mytype.myimage or mytype.myvideo)
            (position, rotation) = InFrontOfEyes(player);
        else if (objtype is not mytype.myobject)
            position.Y += Raise;
        position = PlacingSpot.Before(mover, position);

        // The entries have no names, so their order, with the fixed false in second place, must
        // match what reads them.
        object?[] creationData =
        [
            initialGravityStatus,
            false,
            initialIsBoxCollider,
            initialIsTrigger,
            initialIsResizingEnabled,
        ];
        // If no object comes back, the method ends here, and neither a record nor a call goes out.
        var key = SceneMaker.TemplateFor(objtype);
        if (await NetworkBundleSpawner.Instance.TrySpawn(key, position, rotation, creationData) is not { } made)
            return;

        var record = createData(word, made);
        var text = WebJson.Write(record);
        if (objtype is mytype.myvideo)
            Log.Error($"Spawning video data {text}");
        // This is not the word used for the record: a default 3D object has "3D" there, but
        // "myobject" here.
        var typeWord = data is EnvironementObject ? TypeWord.LibraryModel : $"{objtype}";
        made.Require<RuntimeMadeObject>().SendRecord(Object.Name, link, typeWord, text);
    }

    /// <summary>A page, a picture or a video is for reading: upright, facing the player, its middle at the height of their eyes.</summary>
    private static (Vector3, Quaternion) InFrontOfEyes(SceneObject player)
    {
        // Dropping the height keeps the distance at three units however far the player looks up or
        // down. A forward of (0, 0.6, 0.8) becomes (0, 0, 1). Looking straight up or down leaves
        // no direction at all, hence the fixed one.
        var ahead = (player.Forward with { Y = 0 }).Unit();
        if (ahead == Vector3.Zero)
            ahead = Axis.Forward;
        return (player.Position + Ahead * ahead + Axis.Up * VrRig.EyeHeight, Angles.Looking(-ahead));
    }

    /// <summary>
    /// An empty link gives the type "UnityDefault" and the stock picture, while any other link
    /// keeps the word and the button's own image.
    /// </summary>
    private SceneElement DefaultRecord(string word) =>
        word switch
        {
            TypeWord.Light => DefaultLight(),
            TypeWord.Text => new TPTexte
            {
                Id = "0",
                Text = "Text",
                Couleur = "#FFFFFF",
                Taille = "38",
            },
            _ => new TPDocument
            {
                Id = "0",
                Titre = Object.Name,
                Categorie = "0",
                Fichier = link,
                Type = link == "" ? "UnityDefault" : word,
                Image = link == "" ? ToolsGenerator.StockPicture : imageLink,
                Description = defaultObj.Mark,
                Added = "1",
            },
        };

    private Lumiere DefaultLight() =>
        new()
        {
            Id = "0",
            Nom = Object.Name,
            Type = TypeWord.Light,
            Fov = "50",
            Near = "1",
            Far = "20",
            Color = "#4c00ff",
            Intensity = "1",
            SkyColor = "#ffffff",
            GroundColor = "#ffffff",
            Distance = "1",
            Decay = "0",
            Width = "0",
            Height = "0",
            Angle = "1",
            Penumbra = "1",
        };
}
