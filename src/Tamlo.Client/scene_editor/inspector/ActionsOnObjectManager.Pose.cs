namespace Tamlo.Client;

// The pose is written straight to the object, whose stream carries it to the others.
public sealed partial class ActionsOnObjectManager
{
    /// <summary>The other players ignore a pose beyond this.</summary>
    private const float Largest = 100_000;

    // World position, Euler angles and local scale.
    public TextField px = null!;
    public TextField py = null!;
    public TextField pz = null!;
    public TextField rx = null!;
    public TextField ry = null!;
    public TextField rz = null!;
    public TextField sx = null!;
    public TextField sy = null!;
    public TextField sz = null!;

    private int shownPose;

    /// <summary>The angles as they were typed. Read back from the rotation, an X over 90 would come out as three others.</summary>
    private Vector3 typedAngles;

    private TextField[] PoseFields => [px, py, pz, rx, ry, rz, sx, sy, sz];

    public void UpdateTransformFieldsValues()
    {
        if (Selection?.Object is not { } target)
            return;
        Vector3[] pose = [target.Position, AnglesOf(target), target.LocalScale];
        foreach (var (index, field) in PoseFields.Index())
            Fill(field, pose[index / 3][index % 3]);
        shownPose = target.PoseVersion;
    }

    /// <summary>The object follows as the number is typed.</summary>
    /// <param name="index">From 0 for the position's X to 8 for the scale's Z.</param>
    public void OnChangePose(int index)
    {
        var (field, row, axis) = (PoseFields[index], index / 3, index % 3);
        var typed = NumberText.Read(field.Text);
        field.IsInvalid = typed is not (> -Largest and < Largest) || (row == 2 && Math.Abs(typed.Value) < 0.001f);
        if (field.IsInvalid || Selection?.Object is not { } target)
            return;

        TransformGizmo.Instance!.Hold();
        if (row == 0)
            target.Position = target.Position.WithElement(axis, typed!.Value);
        else if (row == 1)
            target.Euler = typedAngles = AnglesOf(target).WithElement(axis, typed!.Value);
        else
            target.LocalScale = target.LocalScale.WithElement(axis, typed!.Value);
    }

    /// <summary>Only now is a number refused, since 0 is on the way to 0.5.</summary>
    public void OnEndPoseEdit(int index)
    {
        if (PoseFields[index].IsInvalid && shown is not null)
            showMessage(
                NumberText.Read(PoseFields[index].Text) is > -1 and < 1
                    ? "A scale can't be zero"
                    : "That number can't be used",
                true
            );
        UpdateTransformFieldsValues();
    }

    public void OnClickResetPosition() => EnvModeUIManager.Instance?.onClickResetPos();

    public void OnClickResetRotation() => EnvModeUIManager.Instance?.onClickResetRot();

    private Vector3 AnglesOf(SceneObject target) =>
        Math.Abs(Quaternion.Dot(Angles.Euler(typedAngles.X, typedAngles.Y, typedAngles.Z), target.Rotation))
        > 0.9999999f
            ? typedAngles
            : target.Euler;
}
