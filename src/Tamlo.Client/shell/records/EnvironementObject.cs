namespace Tamlo.Client;

public sealed class ModelsCategory
{
    public string? Id { get; set; }
    public string? Nom { get; set; }
    public string? Image { get; set; }
}

/// <summary>A model of the library. As the request for a category's models, its <see cref="Id"/> is the category's.</summary>
public sealed class EnvironementObject
{
    public string? Id { get; set; }
    public string? nom { get; set; }
    public string? Folder { get; set; }
    public string? MTLFile { get; set; }
    public string? OBJFile { get; set; }
    public string? Type { get; set; }

    /// <summary>The category's id.</summary>
    public string? Categorie { get; set; }
    public string? NomCategorie { get; set; }
    public string? is3dModel { get; set; }
    public string? Image { get; set; }

    public EnvironementObject ShallowCopy() => (EnvironementObject)MemberwiseClone();

    /// <returns>This record, filled from a placed model's.</returns>
    public EnvironementObject CopyFromElementEnv(ElementsEnvironnement element)
    {
        (Id, nom, Image, is3dModel) = (element.idElement, element.Nom, element.Image, "1");
        (Folder, MTLFile, OBJFile, Type) = (element.Folder, element.MTLFile, element.OBJFile, element.Type);
        (Categorie, NomCategorie) = (element.idCategorie, element.Categorie);
        return this;
    }
}
