namespace Tamlo.Client;

/// <summary>Marks a door in content, and does nothing.</summary>
public sealed class DoorController : Component;

/// <summary>Marks a zone of particles in content, and does nothing.</summary>
public sealed class ParticleZone : Component;
