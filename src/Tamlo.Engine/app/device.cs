namespace Tamlo.Engine;

#pragma warning disable CS8981 // An all lower-case type name.

/// <summary>What the client is run on. It is set, never detected.</summary>
public enum device
{
    PC,
    VR,
    MOBILE,
}
