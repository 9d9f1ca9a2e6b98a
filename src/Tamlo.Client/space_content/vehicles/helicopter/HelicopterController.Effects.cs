namespace Tamlo.Client;

// Rotors, sound and dust.
public sealed partial class HelicopterController
{
    public HeliRotorController MainRotorController = null!;
    public HeliRotorController SubRotorController = null!;
    public SoundSource HelicopterSound = null!;
    public Particles? Dust;

    /// <summary>Below this height it raises dust.</summary>
    public float EffectDistance = 5;

    public float DustRate = 2.5f;

    private bool isOverLand;

    /// <summary>The engine force as of the last frame, to be shown.</summary>
    public float Engine_Force { get; private set; }

    /// <summary>In the air the rotors keep the speed that they took off with; a late joiner's have yet to get one.</summary>
    [Transient]
    public float EngineForce
    {
        get => _engineForce;
        set
        {
            _engineForce = value;
            if (!IsOnGround && MainRotorController.RotarSpeed > 0)
                return;
            MainRotorController.RotarSpeed = SubRotorController.RotarSpeed = value * 80;
            HelicopterSound.Pitch = Math.Clamp(value / 10, 0, 1.2f);
            HelicopterSound.Enabled = value > 0;
        }
    }

    protected override void OnFrame()
    {
        Engine_Force = EngineForce;
        if (Dust is null)
            return;
        if (!Active)
            (Dust.LifeSpan, Dust.Limit, Dust.Pace) = (0, (int)MathF.Round(EngineForce * 10), 0);
        else if (EngineForce <= 1 || distanceToGround >= EffectDistance)
            Dust.Limit = 0;
        else
        {
            Dust.LifeSpan = 10 - distanceToGround;
            if (isOverLand)
                (Dust.Limit, Dust.Pace) = ((int)MathF.Round(EngineForce * DustRate), EngineForce / 10 + 1);
        }
    }
}
