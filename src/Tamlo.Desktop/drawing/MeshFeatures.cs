namespace Tamlo.Desktop;

/// <summary>
/// What a draw needs of the mesh shaders, which know each by its name. Every combination is a program of its own,
/// because software OpenGL pays for both sides of a branch.
/// </summary>
[Flags]
internal enum MeshFeatures
{
    None = 0,
    BaseMap = 1 << 0,
    MetalRoughMap = 1 << 1,
    NormalMap = 1 << 2,
    EmissionMap = 1 << 3,
    Premultiplied = 1 << 4,
    Tinted = 1 << 5,
    Skinned = 1 << 6,
    Faceted = 1 << 7,
    DoubleSided = 1 << 8,
    Masked = 1 << 9,
    Blended = 1 << 10,
    Unlit = 1 << 11,
    Shiny = 1 << 12,
    Shadowed = 1 << 13,
    Lamps = 1 << 14,
    DepthOnly = 1 << 15,
}
