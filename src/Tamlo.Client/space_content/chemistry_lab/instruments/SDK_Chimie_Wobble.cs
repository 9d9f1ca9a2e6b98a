namespace Tamlo.Client;

/// <summary>The liquid in a container. It sways when the container moves.</summary>
public sealed partial class SDK_Chimie_Wobble : LabPart
{
    /// <summary>The fill level with which nothing is drawn.</summary>
    private const float Dry = 1;

    /// <summary>In microlitres, as is the capacity.</summary>
    public float Amountul;
    public float Capacity;
    public string solution_name = Lab.NoSolution;
    public Color color = Lab.BaseColor;

    /// <summary>The most sway that one frame adds.</summary>
    public float MaxWobble = 0.03f;

    /// <summary>Swings a second.</summary>
    public float WobbleSpeed = 1;

    /// <summary>How quickly the sway dies down.</summary>
    public float Recovery = 1;

    private float time = 0.5f;

    /// <summary>How far it swings, along X and Z.</summary>
    private Vector2 sway;
    private Vector3 lastPos;
    private Vector3 lastRot;

    public float AmountRender { get; private set; } = Dry;

    private LiquidRenderer Surface => field ??= Object.Require<LiquidRenderer>();
    private Vector3 Attitude =>
        new(Angles.Wrap(Object.Euler.X), Angles.Wrap(Object.Euler.Y), Angles.Wrap(Object.Euler.Z));

    /// <summary>The fill levels between which a container with a tag runs. The level falls as it fills.</summary>
    public static (float Empty, float Full) LevelsFor(string tag) =>
        tag == Lab.ColumnTag ? (0.4848f, 0.471f) : (0.512f, 0.4737f);

    public float ConvertLiquidToAmountRender()
    {
        var (empty, full) = LevelsFor(Object.Tag);
        return AmountRender = Amountul == 0 ? Dry : float.Lerp(empty, full, Math.Clamp(Amountul / Capacity, 0, 1));
    }

    /// <returns>False, with nothing changed, if it would overflow.</returns>
    public bool AddLiquide(float ulLiquide)
    {
        if (Amountul + ulLiquide > Capacity)
            return false;
        Amountul += ulLiquide;
        ConvertLiquidToAmountRender();
        return true;
    }

    /// <returns>False if it was empty.</returns>
    public bool RemoveLiquide(float ulLiquide)
    {
        if (!Hasliquide())
            return false;
        Amountul = Math.Max(0, Amountul - ulLiquide);
        if (!Hasliquide())
            solution_name = Lab.NoSolution;
        ConvertLiquidToAmountRender();
        return true;
    }

    /// <summary>Gives it a solution's name, and the colour that the protocol has for it.</summary>
    public void Become(string solution) => (solution_name, color) = (solution, Lab.ColorOf(solution));

    public float Getliquide() => Amountul;

    public bool Hasliquide() => Amountul > 0;

    public string Get_name() => solution_name;

    public void Set_name(string name) => solution_name = name;

    public void SetColor(Color col) => color = col;

    protected override void OnStart()
    {
        ConvertLiquidToAmountRender();
        if (solution_name == "")
            solution_name = Lab.NoSolution;
        (lastPos, lastRot) = (Object.Position, Attitude);
    }

    protected override void OnFrame()
    {
        time += Clock.Delta;
        sway *= 1 - Math.Clamp(Clock.Delta * Recovery, 0, 1);
        Surface.Wobble = sway * MathF.Sin(MathF.Tau * WobbleSpeed * time);
        (Surface.FillAmount, Surface.TopColor, Surface.Tint) = (AmountRender, color, color);
        if (Clock.Delta <= 0)
            return;

        var (velocity, turn) = ((lastPos - Object.Position) / Clock.Delta, Attitude - lastRot);
        var push = new Vector2(velocity.X + turn.Z * 0.2f, velocity.Z + turn.X * 0.2f);
        sway += Vector2.Clamp(push, -Vector2.One, Vector2.One) * MaxWobble;
        (lastPos, lastRot) = (Object.Position, Attitude);
    }
}
