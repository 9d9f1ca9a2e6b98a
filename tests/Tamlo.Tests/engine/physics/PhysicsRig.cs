/*
 * Adds to the common rig the shapes, floors, blocks and bodies that the physics tests share. The
 * helpers build a node, place it and add it to the app's scene, so a test gets back something
 * already in the world. Shapes are about one metre across, which lets tests use the same distances
 * for different kinds.
 */
namespace Tamlo.Tests;

/// <summary>An app with words for putting things in a physical world.</summary>
public sealed class PhysicsRig : Rig
{
    public Physics Physics => App.Physics;

    /// <summary>A flat square of triangles, one metre a side.</summary>
    public static Mesh Sheet(int cells)
    {
        // A row has one more point than cells. Point i is in column i % side and row i / side, so
        // with 2 cells there are 9 points in rows of 3.
        var (side, all) = (cells + 1, Enumerable.Range(0, (cells + 1) * (cells + 1)).ToArray());
        // Points in the last column or row start no square. With 2 cells the squares start at 0,
        // 1, 3 and 4, and the first gives triangles 0, 3, 1 and 1, 3, 4. The sheet is centred on
        // the origin; zero cells would divide by zero.
        return new()
        {
            Positions = [.. all.Select(i => new Vector3(i % side, 0, i / side) / cells - new Vector3(0.5f, 0, 0.5f))],
            Indices =
            [
                .. all.Where(i => i % side < cells && i / side < cells)
                    .SelectMany(i => (int[])[i, i + side, i + 1, i + 1, i + side, i + side + 1]),
            ],
        };
    }

    /// <summary>
    /// Hull and mesh share one cube and differ only in IsConvex; any unknown kind gives the mesh.
    /// The bits of a corner's index are its x, y and z, so corner 5 is (0.5, -0.5, 0.5).
    /// </summary>
    public static Collider Shaped(string kind) =>
        kind switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider { Radius = 0.5f, Height = 1.01f },
            _ => new MeshCollider
            {
                IsConvex = kind == "hull",
                Mesh = new()
                {
                    Positions =
                    [
                        .. Enumerable
                            .Range(0, 8)
                            .Select(i => new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f)),
                    ],
                    Indices =
                    [
                        0,
                        2,
                        1,
                        1,
                        2,
                        3,
                        4,
                        5,
                        6,
                        5,
                        7,
                        6,
                        0,
                        1,
                        4,
                        1,
                        5,
                        4,
                        2,
                        6,
                        3,
                        3,
                        6,
                        7,
                        0,
                        4,
                        2,
                        2,
                        4,
                        6,
                        1,
                        3,
                        5,
                        3,
                        7,
                        5,
                    ],
                },
            },
        };

    /// <summary>Its top is at height 0.</summary>
    public SceneObject Floor(string kind = "box") =>
        kind switch
        {
            "box" => Block(new(0, -0.5f, 0), new(400, 1, 400)),
            "flat" => Block(default, new(40, 0, 40)),
            _ => Add(Node("Floor", new MeshCollider { Mesh = Sheet(100) }).Scaled(40)),
        };

    /// <summary>
    /// The size goes into the collider and leaves the object's scale at 1. With no rigid body, it
    /// serves as scenery.
    /// </summary>
    public SceneObject Block(Vector3 center, Vector3 size) =>
        Add(Node("Block", new BoxCollider { Size = size }).At(center));

    /// <summary>
    /// Here the size scales the whole object, and the body is returned so that callers can set its
    /// mass or velocity.
    /// </summary>
    public RigidBody Body(Vector3 at, string kind = "box", float size = 1) =>
        Add(Node("Body", new RigidBody(), Shaped(kind)).At(at).Scaled(size)).Require<RigidBody>();
}
