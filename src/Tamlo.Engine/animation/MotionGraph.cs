namespace Tamlo.Engine;

/// <summary>Which clip an animator plays when, by the parameters set on it.</summary>
public sealed class MotionGraph : Asset
{
    public MotionParameter[] Parameters { get; set; } = [];

    /// <summary>It starts in the first.</summary>
    public MotionState[] States { get; set; } = [];

    /// <summary>The first that applies is taken.</summary>
    public MotionTransition[] Transitions { get; set; } = [];
}

public enum ParameterKind
{
    Int,
    Float,
    Bool,

    /// <summary>On until a transition uses it.</summary>
    Trigger,
}

/// <summary>Whatever its kind, its value is a number: off is 0 and on is 1.</summary>
public sealed record MotionParameter(string Name, ParameterKind Kind, float Initial = 0)
{
    public MotionParameter()
        : this("", ParameterKind.Int) { }
}

/// <summary>Without a clip, the model is at rest in it. One that does not loop holds its last pose.</summary>
public sealed record MotionState(string Name, MotionClip? Clip, bool Loops = true)
{
    public MotionState()
        : this("", null) { }

    public float Speed { get; init; } = 1;

    /// <summary>A parameter that multiplies the speed. Below zero the clip runs backwards.</summary>
    public string? SpeedParameter { get; init; }
}

/// <summary>Taken when all its conditions hold. One from no state in particular applies in every state.</summary>
public sealed record MotionTransition(string? From, string To, params MotionCondition[] When)
{
    public MotionTransition()
        : this(null, "") { }

    /// <summary>Whether it waits until the clip has been played through.</summary>
    public bool AtEnd { get; init; }

    /// <summary>The seconds over which one state gives way to the other.</summary>
    public float Fade { get; init; } = 0.2f;
}

public enum Compare
{
    Equal,
    NotEqual,
    Above,
    Below,
}

/// <summary>With only a name, it holds while that bool or trigger is on.</summary>
public sealed record MotionCondition(string Parameter, float Value = 1, Compare Compare = Compare.Equal)
{
    public MotionCondition()
        : this("") { }

    internal bool HoldsFor(float actual) =>
        Compare switch
        {
            Compare.Equal => actual == Value,
            Compare.NotEqual => actual != Value,
            Compare.Above => actual > Value,
            _ => actual < Value,
        };
}
