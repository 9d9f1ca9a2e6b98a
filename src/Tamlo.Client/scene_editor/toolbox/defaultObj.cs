namespace Tamlo.Client;

/// <summary>Something that every toolbox offers, whatever the scene.</summary>
public sealed class defaultObj
{
    /// <summary>The description by which a document says that it is one of these, and has no file to fetch.</summary>
    public const string Mark = "unity default object";

    /// <summary>Its model. A light and a text have none.</summary>
    public SceneObject? obj;
    public mytype type;
    public Texture? image;
    public string name = "";

    /// <summary>What follows the web host's address in its link.</summary>
    public string uniqueId = "";
}
