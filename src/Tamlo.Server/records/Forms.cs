/*
 * Declares, for each kind of record, the member names, their JSON types and their defaults, which
 * RecordForm uses to check, complete or pick records. Each call such as Texts or Flags returns a
 * new form with members appended, so Element can be the start of several others and stay unchanged
 * itself. Static fields are initialised from top to bottom, so a form must stand below the ones it
 * is built from.
 */
namespace Tamlo.Server;

/// <summary>The records that clients exchange with the service. The odd spellings are the format's.</summary>
internal static class Forms
{
    /// <summary>
    /// Shared by Element, where these are texts, and DevicePose, where they are numbers. A text
    /// member also accepts a JSON number, but a number member refuses a text.
    /// </summary>
    private const string Transform = "PositionX PositionY PositionZ ScaleX ScaleY ScaleZ RotationX RotationY RotationZ";
    private static readonly RecordForm New = RecordForm.Empty;

    public static readonly RecordForm Identified = New.Texts("Id");

    /// <summary>What everything placed in a scene has.</summary>
    public static readonly RecordForm Element = Identified
        .Texts($"{Transform} randomNumber")
        .Numbers("mass", 1)
        .Flags("grabbable distanceGrabbable gravity isMeshVisible", true)
        .Flags("haveAnimation kinematic frozenPosition frozenRotation isTrigger isMeshCollider isActive")
        .Texts("parent", "");

    /// <summary>
    /// isRessource is a whole number, 0 by default, so true or false is refused there, unlike for
    /// the flags.
    /// </summary>
    public static readonly RecordForm Document = Element
        .Texts("idScene Titre Description Categorie Fichier Type Image Added")
        .Integers("isRessource")
        .Flags("isUnityEnvironement");

    public static readonly RecordForm Light = Element
        .Texts("idScene Nom Type Fov Near Far Color Intensity SkyColor GroundColor")
        .Texts("Distance Decay Width Height Angle Penumbra");

    public static readonly RecordForm Camera = Element.Texts("idScene Nom Fov Near Far");
    public static readonly RecordForm Text = Element.Texts("idScene Text Couleur Taille");
    /// <summary>
    /// Has no idScene. SceneFile.Flesh knows a character by its File member, so an element of
    /// another kind that carried a File would get no idScene there.
    /// </summary>
    public static readonly RecordForm Character = Element.Texts("idElement Titre Image File");

    public static readonly RecordForm PlacedModel = Element.Texts(
        "idElement idScene Nom Image Folder MTLFile OBJFile Type idCategorie Categorie"
    );

    /// <summary>A scene's six lists of elements, in the order that they are paged in.</summary>
    public static readonly IReadOnlyList<(string Name, RecordForm Form)> ElementLists =
    [
        ("Documents", Document),
        ("Lumieres", Light),
        ("Cameras", Camera),
        ("Textes", Text),
        ("Characters", Character),
        ("ElementsEnvironnement", PlacedModel),
    ];

    /// <summary>
    /// These names begin with small letters, unlike those in Transform. Checking ignores letter
    /// case, but Complete and Pick look for the exact spelling.
    /// </summary>
    public static readonly RecordForm Environment = New.Texts(
        "identifier positionX positionY positionZ scaleX scaleY scaleZ rotationX rotationY rotationZ"
    );

    /// <summary>
    /// Starts from Identified and adds one list member for each entry of ElementLists, so a new
    /// kind of element needs only an entry there. A missing list defaults to an empty one, a
    /// missing record to null.
    /// </summary>
    public static readonly RecordForm Scene = ElementLists
        .Aggregate(Identified, (scene, list) => scene.Lists(list.Name, list.Form))
        .Texts("idTp Titre Owner OwnerId Description IdentifiantEnvironnement Environnement bgColor idUser Ordre")
        .Texts("Image TypeBackground BackgroundFile")
        .Flags("Background")
        .Records("environnementUnity", Environment)
        .Records("pagination", New);

    /// <summary>
    /// The defaults apply when a request is completed or picked, not when it is checked. A limit
    /// sent as the text "10" is refused.
    /// </summary>
    public static readonly RecordForm PageRequest = Identified.Integers("limit", 10).Integers("page", 1);

    public static readonly RecordForm WorkTile = Identified
        .Texts("Type Titre Owner OwnerId Description Categorie Tags Image See Download")
        .Texts("Environnement bgColor idUser Price Password Etat Date");

    /// <summary>
    /// Here environnementUnity is a text, while in Scene it is a record.
    /// </summary>
    public static readonly RecordForm SceneTile = Identified
        .Texts("IdTPS Titre Description Categorie Tags Image See Download")
        .Texts("Environnement bgColor idUser Price Ordre environnementUnity");

    public static readonly RecordForm PasswordCheck = New.Texts("password tpId");

    /// <summary>
    /// The three vectors share one form, and each may be null.
    /// </summary>
    private static readonly RecordForm StepPose = New.Records(
        "localPosition localEulerAngles localScale",
        New.Numbers("x y z")
    );

    private static readonly RecordForm Step = New.Texts("stepName")
        .Records("startTransform endTransform", StepPose)
        .Flags("InverseAnimation");

    /// <summary>
    /// Checking goes down through animations, steps and poses. Complete fills only the outermost
    /// record, so an animation without steps stays without them.
    /// </summary>
    public static readonly RecordForm ObjectAnimations = New.Texts("SceneId objectid objecttype")
        .Lists("animations", New.Texts("animationName randomNumber").Flags("isLoop").Lists("steps", Step));

    /// <summary>
    /// isEvent is a list of flags in spite of its name, and a null inside it is refused.
    /// </summary>
    public static readonly RecordForm Event = New.Texts("id eventName groupName description trigger mainObjectId")
        .Lists("targetObjects", New.Texts("targetEvent targetId AdditionalTarget AdditionalTargetName"))
        .FlagLists("isEvent")
        .Flags("deleteOnTrigger hideOnStart isStarted");

    public static readonly RecordForm Task = New.Texts("eventid").Integers("order duration");
    /// <summary>
    /// SceneFile joins this form and Tasks to Scene, so a change here also changes what an imported
    /// scene may hold.
    /// </summary>
    public static readonly RecordForm Events = New.Texts("sceneId tpId totalPages page").Lists("events", Event);
    public static readonly RecordForm Tasks = New.Texts("sceneId tpId").Lists("tasks", Task);

    /// <summary>Names an element that follows a real device.</summary>
    public static readonly RecordForm Follower = New.Texts("idTp idScene id type");

    /// <summary>
    /// Whatever is missing defaults to 0, the scale included.
    /// </summary>
    public static readonly RecordForm DevicePose = New.Numbers(Transform);
}
