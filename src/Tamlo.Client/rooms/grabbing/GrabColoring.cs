namespace Tamlo.Client;

/// <summary>On a hand with a trigger: what can be grabbed turns green while the local player's hand touches it.</summary>
public sealed class GrabColoring : Component
{
    private readonly List<ColorInteraction> grabbablesList = [];
    private readonly HashSet<Collider> touched = [];
    private NetworkView? pv;

    protected override void OnStart() => pv = Object.GetInParents<NetworkView>();

    protected override void OnOverlapStarted(Overlap overlap)
    {
        var thing = overlap.Other.Object;
        if (
            pv is { IsMine: false }
            || thing.Layer != Layer.Grabbable
            || thing.GetInParents<RuntimeMadeObject>() is { env: true }
        )
            return;
        touched.Add(overlap.Other);
        foreach (var renderer in thing.All<MeshRenderer>())
        {
            // Green already means that a hand has it on its list, and only that one knows its true colour.
            if (renderer.Material is not { } original || original.BaseColor == Color.Green)
                continue;
            grabbablesList.Add(new(renderer, original));
            renderer.Material = original.Copy();
            renderer.Material.BaseColor = Color.Green;
        }
    }

    protected override void OnOverlapEnded(Overlap overlap)
    {
        var thing = overlap.Other.Object;
        if (touched.Remove(overlap.Other) && touched.All(other => other.Object != thing))
            Restore(record => record.myObject == thing);
    }

    protected override void OnDisable()
    {
        touched.Clear();
        Restore(_ => true);
    }

    private void Restore(Predicate<ColorInteraction> which)
    {
        foreach (var record in grabbablesList.FindAll(which))
            record.Renderer.Material = record.Original;
        grabbablesList.RemoveAll(which);
    }

    /// <summary>The whole material is put aside, with its colour, because other objects may share it.</summary>
    private sealed record ColorInteraction(Renderer Renderer, Material Original)
    {
        public SceneObject myObject => Renderer.Object;
    }
}
