namespace Tamlo.Client;

/// <summary>The names of <see cref="mytype"/> as a placed object keeps them. Other words occur too, and select no kind.</summary>
public static class TypeWord
{
    public const string Model = nameof(mytype.myobject);
    public const string Picture = nameof(mytype.myimage);
    public const string Video = nameof(mytype.myvideo);
    public const string Sound = nameof(mytype.myaudio);
    public const string Camera = nameof(mytype.mycamera);
    public const string Light = nameof(mytype.mylight);
    public const string Text = nameof(mytype.mytext);
    public const string Character = nameof(mytype.mychar);
    public const string LibraryModel = nameof(mytype.myenv);
    public const string BuiltIn = nameof(mytype.UnityObject);
    public const string Pdf = nameof(mytype.PDF);
    public const string Default = "default";
    public const string Effect = "myeffect";

    /// <summary>Empty for a document of an unknown type.</summary>
    public static string Of(SceneElement record) =>
        record switch
        {
            TPDocument { Type: "3D" } => Model,
            TPDocument { Type: "IMG" } => Picture,
            TPDocument { Type: "VID" } => Video,
            TPDocument { Type: "AUDIO" } => Sound,
            TPDocument { Type: "PDF" } => Pdf,
            TPDocument { Type: "UnityObject" } => BuiltIn,
            TPCamera => Camera,
            TPTexte => Text,
            Lumiere => Light,
            TPCharacter => Character,
            ElementsEnvironnement => LibraryModel,
            _ => "",
        };

    /// <summary>The <see cref="SceneElement.Kind"/> of the record that goes with a word.</summary>
    public static string? KindOf(string word) =>
        word switch
        {
            Model or BuiltIn or Picture or Video or Sound or Pdf => TPDocument.KindCode,
            Camera => TPCamera.KindCode,
            Text => TPTexte.KindCode,
            Light => Lumiere.KindCode,
            Character => TPCharacter.KindCode,
            LibraryModel => ElementsEnvironnement.KindCode,
            _ => null,
        };
}
