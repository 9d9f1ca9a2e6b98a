namespace Tamlo.Client;

/// <summary>Turns the sun that it is on, and the sky, between day and night for everybody.</summary>
public sealed class DayNightManager : NetworkComponent
{
    private const float NightIntensity = 0.5f;

    public Light mylight = null!;
    public Sky sky = null!;
    public SkyLook daySkyBox = null!;
    public SkyLook nightSkyBox = null!;

    // How high the sun stands, in degrees. It keeps its heading.
    public float dayDegree = 90;
    public float nightDegree = -10;

    /// <summary>In seconds.</summary>
    public float changingTime = 1;

    private float heading;
    private Tween? tween;
    private Tween? tween2;

    public static DayNightManager? Instance => Slot.Of<DayNightManager>();

    public NetworkView pv => View;
    public bool isDay { get; private set; } = true;

    /// <summary>The sun's intensity by day.</summary>
    public float initInt { get; private set; } = 1;

    public void ChangeTime() => View.Call(To.Latest.Replacing(SetNight, SetDay), isDay ? SetNight : SetDay);

    [RemoteCall]
    public void SetNight() => TurnTo(day: false, nightDegree, NightIntensity, nightSkyBox);

    [RemoteCall]
    public void SetDay() => TurnTo(day: true, dayDegree, initInt, daySkyBox);

    protected override void OnCreate()
    {
        Slot.Claim(this);
        (initInt, heading) = (mylight.Intensity, Object.Euler.Y);
    }

    private void TurnTo(bool day, float degrees, float intensity, SkyLook look)
    {
        if (isDay == day)
            return;
        isDay = day;
        tween?.Kill();
        tween2?.Kill();
        tween = Object.RotateTo(Angles.Euler(degrees, heading, 0), changingTime).Then(() => sky.Look = look);
        tween2 = this.TweenValue(mylight.Intensity, intensity, changingTime, value => mylight.Intensity = value);
    }
}
