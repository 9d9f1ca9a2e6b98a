using Newtonsoft.Json;

namespace Tamlo.Client;

/// <summary>A practical work, as the home list shows it.</summary>
public sealed class SimpleTP
{
    public string? Id { get; set; }
    public string? Type { get; set; }
    public string? Titre { get; set; }
    public string? Owner { get; set; }
    public string? OwnerId { get; set; }
    public string? Description { get; set; }
    public string? Categorie { get; set; }
    public string? Tags { get; set; }
    public string? Image { get; set; }
    public string? See { get; set; }
    public string? Download { get; set; }
    public string? Environnement { get; set; }
    public string? bgColor { get; set; }
    public string? idUser { get; set; }
    public string? Price { get; set; }

    /// <summary>Only ever tested for being empty: the web service checks passwords.</summary>
    public string? Password { get; set; }
    public string? Etat { get; set; }

    /// <summary>As "yyyy-MM-dd HH:mm:ss".</summary>
    public string? Date { get; set; }

    [JsonIgnore]
    public bool IsLocked => !string.IsNullOrEmpty(Password);

    [JsonIgnore]
    public bool IsHidden => Etat == "0";
}
