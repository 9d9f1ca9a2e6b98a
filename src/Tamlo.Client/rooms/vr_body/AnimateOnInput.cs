namespace Tamlo.Client;

public sealed class AnimationInput
{
    public string animationPropertyName = "";
    public ActionName? action;
}

/// <summary>Poses the fingers of one hand as its grip and trigger say. The other players' copies hear of them through the animator.</summary>
public sealed class AnimateOnInput : Component
{
    /// <summary>The last one decides the pose.</summary>
    public List<AnimationInput> animationInputs = [];

    public Animator? animator;

    /// <summary>The first joint of each finger.</summary>
    public List<SceneObject> fingers = [];

    /// <summary>One for each finger. The angles are the left hand's.</summary>
    public List<FingerBend> bends = [];

    public bool leftHand = true;

    private const int MostFingers = 5;

    private bool isPuppet;

    private int neg => leftHand ? 1 : -1;

    public void BendFingers(string name)
    {
        if (bends is [var first, ..])
            BendFingers(first.poses.FindIndex(pose => pose.name.Equals(name, StringComparison.OrdinalIgnoreCase)));
    }

    public void BendFingers(int index)
    {
        if (fingers.Count > MostFingers || index < 0 || !bends.TrueForAll(bend => index < bend.poses.Count))
            return;
        foreach (var (finger, bend) in fingers.Zip(bends))
        foreach (var (joint, (isUsed, euler)) in JointsOf(finger).Zip(bend.poses[index].Joints))
            if (isUsed)
                joint.LocalEuler = euler * new Vector3(1, neg, neg);
    }

    /// <summary>Adds the fingers' present angles to their poses.</summary>
    public void CopyCurrentFingersPositions()
    {
        var name = $"auto{App.Random.Next(1_000_000, 9_000_000)}";
        foreach (var (finger, bend) in fingers.Zip(bends))
        {
            var angles = JointsOf(finger).Select(joint => joint.Euler).ToArray();
            bend.poses.Add(
                new()
                {
                    name = name,
                    useFinger2 = true,
                    useFinger3 = true,
                    useFinger4 = true,
                    fingersRotation = angles[0],
                    fingersRotation2 = angles.ElementAtOrDefault(1),
                    fingersRotation3 = angles.ElementAtOrDefault(2),
                    fingersRotation4 = angles.ElementAtOrDefault(3),
                }
            );
        }
    }

    protected override void OnStart() => isPuppet = Object.GetInParents<NetworkView>() is { IsMine: false };

    // Late, or the animator would straighten the fingers again.
    protected override void OnLateFrame()
    {
        if (!animator.Exists())
            return;
        foreach (var input in animationInputs)
        {
            if (input.action is not { } action)
                continue;
            var property = input.animationPropertyName;
            if (!isPuppet)
                animator.Set(property, action.In(App).Value.X);
            var value = animator.ValueOf(property);
            BendFingers(
                value > 0 && property.Contains("Grab") ? "Grab"
                : value > 0 && property.Contains("Pinch") ? "IndexClick"
                : "Default"
            );
        }
    }

    private static IEnumerable<SceneObject> JointsOf(SceneObject finger) =>
        finger.Children is [var next, ..] ? JointsOf(next).Prepend(finger) : [finger];
}
