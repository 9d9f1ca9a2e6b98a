/*
 * Puts its object on the default layer, delayed from its start.
 */
namespace Tamlo.Client;

public sealed class LayerReseter : Component
{
    protected override void OnStart() => After(2, () => Object.Layer = Layer.Default);
}
