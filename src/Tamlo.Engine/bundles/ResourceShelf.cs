namespace Tamlo.Engine;

/// <summary>Resources that code asks for by path, such as "Prefab/Poubelle". They are there for as long as the shelf is.</summary>
public sealed class ResourceShelf : Component
{
    public Dictionary<string, SceneObject> Templates = [];
    public Dictionary<string, Asset> Assets = [];
    public Dictionary<string, string> Texts = [];

    private static List<ResourceShelf> All => Slot.Shared<List<ResourceShelf>>();

    public static SceneObject? Template(string path) => Find(shelf => shelf.Templates, path);

    public static T? Asset<T>(string path)
        where T : Asset => Find(shelf => shelf.Assets, path) as T;

    public static string? Text(string path) => Find(shelf => shelf.Texts, path);

    protected override void OnCreate() => All.Add(this);

    protected override void OnDestroy() => All.Remove(this);

    private static T? Find<T>(Func<ResourceShelf, Dictionary<string, T>> table, string path)
        where T : class =>
        All.Select(shelf => table(shelf).GetValueOrDefault(path)).LastOrDefault(each => each is not null);
}
