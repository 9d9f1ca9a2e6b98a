namespace Tamlo.Client;

/// <summary>The poses of one finger.</summary>
public sealed class FingerBend
{
    public string name = "";
    public List<FingerBendInner> poses = [];
}

/// <summary>For each joint of a finger, from the knuckle out: whether this pose sets it, and to which Euler angles.</summary>
public sealed class FingerBendInner
{
    public string name = "";
    public bool useFinger1 = true;
    public Vector3 fingersRotation;
    public bool useFinger2;
    public Vector3 fingersRotation2;
    public bool useFinger3;
    public Vector3 fingersRotation3;
    public bool useFinger4;
    public Vector3 fingersRotation4;

    internal (bool IsUsed, Vector3 Euler)[] Joints =>
        [
            (useFinger1, fingersRotation),
            (useFinger2, fingersRotation2),
            (useFinger3, fingersRotation3),
            (useFinger4, fingersRotation4),
        ];
}
