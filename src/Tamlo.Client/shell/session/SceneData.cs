namespace Tamlo.Client;

/// <summary>Where the user is going, from the home menus to the next scenes. Its object must outlive scene changes.</summary>
public sealed class SceneData : Component
{
    public const string TrainingMode = "Trainning Mode";
    public const string AssessmentMode = "Assetment Mode";
    public const string LearningMode = "Learning Mode";

    public string tpName = "";
    public string sceneName = "";
    public string modeName = "";

    /// <summary>The scene to load after the waiting room.</summary>
    public string SceneToLoadName = "";

    /// <summary>The room to join after the waiting room.</summary>
    public string RoomToJoinName = "";

    /// <summary>The destination is a downloadable space.</summary>
    public bool isDLC;

    public static SceneData instance => Slot.Require<SceneData>();

    protected override void OnCreate() => Slot.Claim(this);
}

/// <summary>A destination as a plain value.</summary>
public sealed class SceneDataModel
{
    public int tpid;
    public int sceneid;
    public string tpName = "";
    public string sceneName = "";
    public string modeName = "";
    public string SceneToLoadName = "";
    public string RoomToJoinName = "";
}
