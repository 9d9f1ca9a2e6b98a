using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class Attendee
{
    public AnimationSystem AnimationsOf(string placed) => Placed(placed).Object.Require<AnimationSystem>();

    /// <summary>Makes and saves an animation in the inspector, with a step to each height, and puts the object back.</summary>
    public Attendee Animate(string placed, string animation, params float[] heights)
    {
        var rest = Placed(placed).Object.Position.Y;
        Edit(placed).Click("Animation").Type("Name (3+ letters)", animation).Click("Add animation");
        foreach (var (index, height) in heights.Index())
            AddStep($"Step {index + 1}", height);
        Click("Save").WaitFor("Animations saved");
        Click("Close").Type("Position Y", NumberText.Write(rest));
        return StopEditing();
    }

    /// <summary>In the open animation panel: a step from where the object is to another height.</summary>
    public Attendee AddStep(string name, float height)
    {
        Type("Name (3+ letters)", name).Click("Add step");
        Click("Object").Type("Position Y", NumberText.Write(height)).Click("Animation").Click("Set end");
        return this;
    }
}
