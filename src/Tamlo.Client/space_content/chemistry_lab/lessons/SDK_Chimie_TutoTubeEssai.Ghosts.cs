/*
 * Builds the ghosts that act out the mixing and pouring steps. OnFrame starts a demonstration once
 * per step; it loads its ghosts through SpawnGhost, fills the tube and loops a clip on it. The
 * ghosts stay in two properties, through which BeginPouring and Finish delete them.
 */
namespace Tamlo.Client;

// The demonstrations: see-through copies that go through a gesture over and over.
public sealed partial class SDK_Chimie_TutoTubeEssai
{
    public MotionClip mixAnim = null!;
    public MotionClip Jette = null!;
    public Material GhostMaterial = null!;

    public SceneObject? TubeEssaiFantome { get; private set; }
    public SceneObject? Poubellefantome { get; private set; }

    private async Task DemonstrateMixing()
    {
        if (await SpawnGhost("eppendorf20", new(0.2300074f, 1.484998f, 1.252f)) is not { } ghost)
            return;
        (TubeEssaiFantome, ghost.LocalScale) = (ghost, new(5));
        Fill(ghost, 2000);
        Play(ghost, mixAnim);
    }

    private async Task DemonstratePouring()
    {
        if (await SpawnGhost("eppendorf20", default) is not { } ghost)
            return;
        // Stored before the bin loads, so that Finish can delete this tube even if the lesson ends
        // during that wait.
        TubeEssaiFantome = ghost;
        Fill(ghost, 1000).OuvrirBouchon();
        Play(ghost, Jette);
        Poubellefantome = await SpawnGhost("Poubelle", new(0.069f, 1.270486f, 1.572f));
    }

    /// <returns>Null if the lesson moved on while it loaded.</returns>
    private async Task<SceneObject?> SpawnGhost(string name, Vector3 position)
    {
        // Remembered before the wait: if the player finishes the step while the prefab loads, the
        // late ghost is deleted here, as nobody else holds it.
        var step = Etape;
        var ghost = await Spawn(name, position);
        if (Etape != step)
        {
            Delete(ghost);
            return null;
        }
        OwnersCopy.MakeIntangible(ghost);
        // Without gravity and kinematic, it neither falls nor gets pushed, which leaves its
        // movement to the clip.
        var body = ghost.Require<RigidBody>();
        (body.HasGravity, body.IsKinematic) = (false, true);
        foreach (var part in ghost.AllInTree<MeshRenderer>(includeInactive: true))
            (part.Material, part.CastsShadows) = (GhostMaterial, false);
        return ghost;
    }

    private static void Play(SceneObject ghost, MotionClip clip) =>
        ghost.Add(new Animator { Graph = new MotionGraph { States = [new(clip.Name, clip)] } });
}
