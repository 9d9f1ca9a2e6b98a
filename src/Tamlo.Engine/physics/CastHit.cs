namespace Tamlo.Engine;

/// <summary>What a cast met first, where on its surface, which way that faces, and how far the cast had gone.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;
}
