namespace Tamlo.Client;

/// <summary>Keeps one fresh item ready, and makes the next as soon as that is taken away.</summary>
public sealed class SDK_Chimie_Generateur : Component
{
    private const float TakenBeyond = 0.1f;

    public SceneObject? item;

    /// <summary>The most items that it ever makes.</summary>
    public int limite = 100;
    public Vector3 positionLocalItem;

    public int nb_invoke { get; private set; }
    public SceneObject? linkItem { get; private set; }

    public void invokeItem()
    {
        if (item is null)
            return;
        linkItem = item.Instantiate(Object.ToWorld(positionLocalItem), item.Rotation);
        linkItem.Name += nb_invoke++;
    }

    protected override void OnStart() => invokeItem();

    // A tip that is fitted and dropped on the spot never gets away, and must be replaced as well.
    protected override void OnFrame()
    {
        if (
            nb_invoke < limite
            && linkItem is { } last
            && (last.IsDestroyed || Vector3.Distance(Object.Position, last.Position) > TakenBeyond)
        )
            invokeItem();
    }
}
