namespace Tamlo.Client;

/// <summary>The engine's note, on every client, while the car has a driver.</summary>
public sealed class CarSound : Component
{
    public CarController Car = null!;
    public SoundSource Source = null!;

    protected override void OnFrame()
    {
        Source.Enabled = Car.HasDriver;
        Source.Pitch = 0.7f + 1.6f * Car.Revs;
        Source.Volume = 0.22f + 0.14f * Math.Clamp(Car.AccelInput, 0, 1);
    }
}
