namespace Tamlo.Client;

/// <summary>Marks its object on the map.</summary>
public sealed class MapBlip : Component
{
    private const float Scale = 7;

    /// <summary>Of a picture's longer side, before <see cref="Scale"/>.</summary>
    private const float SpriteSize = 0.13f;

    public bool addBlipAtStart = true;
    public Texture? sprite;
    public Color color = Color.White;

    /// <summary>It must stay below the map's camera.</summary>
    public float yoffset = 5;

    public SceneObject? myBlip { get; private set; }

    public void AddBlip()
    {
        myBlip?.Destroy();
        myBlip = Object.AddChild(new($"{Object.Name}_MapBlip") { Layer = Layer.Map });
        myBlip.Add(
            new Sprite
            {
                Picture = sprite,
                Color = color,
                Size = SpriteSize,
            }
        );
        myBlip.Position = Object.Position + Axis.Up * yoffset;
        (myBlip.LocalEuler, myBlip.LocalScale) = (new(90, 0, 0), new(Scale));
    }

    protected override void OnStart()
    {
        if (addBlipAtStart)
            AddBlip();
    }
}
