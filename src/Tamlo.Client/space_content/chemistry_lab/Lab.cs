namespace Tamlo.Client;

/// <summary>How the parts of the chemistry lab find each other. Each client has a lab of its own.</summary>
public static class Lab
{
    public const string HolderName = "Main";
    public const string ReceiverName = "Protocol_TP";

    /// <summary>The name of what an empty container holds.</summary>
    public const string NoSolution = " ";

    public const string SmallTubeTag = "TubeEssaie15";
    public const string LargeTubeTag = "TubeEssaie2";
    public const string ColumnTag = "Extract";
    public const string WasteTag = "Poubelle";
    public const string TipTag = "Embout";

    /// <summary>The kinds of <see cref="Berth"/>: for a tube, a bare pipette, and one with a tip.</summary>
    public const string TubeBerth = "Tube";
    public const string NozzleBerth = "Nozzle";
    public const string TipBerth = "Tip";

    public static Color BaseColor => new(0.3215685f, 0.6784314f, 0.9843138f);

    public static SDK_Chimie_Main? Holder => Find<SDK_Chimie_Main>(HolderName);
    public static SDK_Chimie_Menu? Menu => Find<SDK_Chimie_Menu>(HolderName);

    /// <summary>The protocol's board, or the lesson.</summary>
    public static SDK_Chimie_Protocol? Receiver => Find<SDK_Chimie_Protocol>(ReceiverName);

    /// <summary>The right controller's, or while that rests the left one's: a mouse works only the hand that holds.</summary>
    public static Vector2 Stick =>
        HandController.Connected(App.Current).FirstOrDefault(each => each.Stick != default).Stick;

    public static bool IsTube(SceneObject thing) => thing.Tag is SmallTubeTag or LargeTubeTag;

    public static Color ColorOf(string solution) => Receiver?.AskCarateristique(solution) ?? BaseColor;

    /// <summary>Hands what an instrument did to the lesson or the protocol, whichever runs.</summary>
    /// <returns>Whether it was accepted.</returns>
    public static bool Report(SceneObject instrument, Etape action) =>
        Holder is { inTuto: true }
            ? (Receiver as SDK_Chimie_TutorielAbstract)?.ReciveEventEtape(instrument, action) == true
            : Receiver?.ReciveEventEtape(instrument, action) == true;

    private static T? Find<T>(string name)
        where T : Component => App.Current.Scenes.All<T>().FirstOrDefault(each => each.Object.Name == name);
}
