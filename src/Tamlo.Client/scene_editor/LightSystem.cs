/*
 * Keeps one light that moves between four lamp models, so that a change of kind swaps the visible
 * lamp and not the light. SetMyLight and EnableLight choose the lamp, its anchor and the light's
 * kind, while Set limits the numbers that editors or a record give and Paint spreads the colour.
 * The remote calls wrap these steps in Change, and Read and Write carry the state from and to a
 * saved record. RandomizeLight repaints in a loop that ChangeRandomizer starts and stops.
 */
namespace Tamlo.Client;

/// <summary>A placed light, which stands as one of four lamps.</summary>
public sealed class LightSystem : PlacedPart
{
    private const float Brightest = 100;
    private const float FarthestReach = 10_000;
    /// <summary>
    /// In seconds. A requested time of 0 becomes 0.05, so the cycle still waits between two
    /// colours.
    /// </summary>
    private const float QuickestCycle = 0.05f;

    public Light light = null!;

    /// <summary>Lights the street lamp's own head, in the main light's colour.</summary>
    public Light AdditionalLightForSpot = null!;

    // Each kind's lamp, and where its light sits.
    public SceneObject directionalObj = null!;
    public SceneObject pointObj = null!;
    public SceneObject spotObj = null!;
    public SceneObject areaObj = null!;
    public SceneObject directionalPos = null!;
    public SceneObject pointPos = null!;
    public SceneObject spotPos = null!;
    public SceneObject areaPos = null!;

    // The glass of the park lamp and of the bulb, which shows the colour.
    public MeshRenderer pointRend = null!;
    public MeshRenderer areaRend = null!;

    // The defaults of the street lamp, and those of the park lamp and the bulb.
    public float spotRange = 100;
    public float spotAngle = 60;
    public float pointRange = 5;
    public float pointIntensity = 6;

    /// <summary>What the cycling picks from.</summary>
    public List<Color> RandomColorLsist = [];

    /// <summary>
    /// The running colour cycle, or null while it is off. It is kept so that the next
    /// ChangeRandomizer can stop it.
    /// </summary>
    private Routine? Cor;

    /// <summary>
    /// The inspector's dropdown casts its index to this enum and back, so the order here must match
    /// its options, from 0 for Sun to 3 for LightBulb.
    /// </summary>
    public enum MyLightType
    {
        Sun,
        LightStreet,
        LightPark,
        LightBulb,
    }

    public MyLightType lightType { get; private set; }
    public bool lightRandomizer { get; private set; }

    /// <summary>Seconds between two colours of the cycling.</summary>
    public float randomizeTime { get; private set; } = 1;

    /// <summary>The kind has been set, with its defaults or without.</summary>
    public Signal<(LightSystem Light, bool UsesDefaults)> OnVariableChange { get; } = new();

    public MyLightType GetMyLight() => lightType;

    /// <summary>
    /// The kind is stored first because EnableLight reads it, and the signal comes last so that
    /// listeners find the lamp already switched.
    /// </summary>
    public void SetMyLight(MyLightType newval, bool defaultparam)
    {
        lightType = newval;
        EnableLight(defaultparam);
        OnVariableChange.Raise((this, defaultparam));
    }

    public void EnableLight(bool defaultparams)
    {
        // Park lamp and bulb are both point lights and differ only in model and anchor. The last
        // arm takes Sun and also any number outside the enum, which a cast from int can produce.
        var (lamp, anchor, kind) = lightType switch
        {
            MyLightType.LightBulb => (areaObj, areaPos, LightKind.Point),
            MyLightType.LightPark => (pointObj, pointPos, LightKind.Point),
            MyLightType.LightStreet => (spotObj, spotPos, LightKind.Spot),
            _ => (directionalObj, directionalPos, LightKind.Sun),
        };
        disableAll();
        (lamp.Active, light.Kind) = (true, kind);
        (light.Object.Position, light.Object.Rotation) = (anchor.Position, anchor.Rotation);
        // Brings the street lamp's head and both glasses to the colour that the light already has.
        Paint(light.Color);

        if (!defaultparams)
            return;
        // By default the park lamp and the bulb get 6, the sun and the street lamp 1. The sun's
        // range is left as it was.
        light.Intensity = kind == LightKind.Point ? pointIntensity : 1;
        if (kind == LightKind.Point)
            light.Range = pointRange;
        else if (kind == LightKind.Spot)
            (light.Range, light.SpotAngle) = (spotRange, spotAngle);
    }

    public void disableAll() => directionalObj.Active = pointObj.Active = spotObj.Active = areaObj.Active = false;

    [RemoteCall(Rights.Editors)]
    public void ChangeType(MyLightType kind) =>
        Change(() =>
        {
            // Without defaults the numbers survive the switch: a street lamp with range 100
            // becomes a bulb with range 100, not 5.
            SetMyLight(kind, defaultparam: false);
            Log.Error("Changed light type");
        });

    [RemoteCall(Rights.Editors)]
    public void ChangeIntensity(float intensity) => Change(() => Set(intensity: intensity));

    [RemoteCall(Rights.Editors)]
    public void ChangeRange(float range) => Change(() => Set(range: range));

    [RemoteCall(Rights.Editors)]
    public void ChangeAngle(float degrees) => Change(() => Set(angle: degrees));

    [RemoteCall(Rights.Editors)]
    public void ChangeColor(string html) => Change(() => Paint(html));

    [RemoteCall(Rights.Editors)]
    public void ChangeRandomizer(bool on, float time) =>
        Change(() =>
        {
            Log.Error($"recieved {time}");
            (lightRandomizer, randomizeTime) = (on, Math.Max(time, QuickestCycle));
            // Also needed when only the time changes, or two cycles would paint the same lamp.
            Cor?.Stop();
            Cor = on ? Run(RandomizeLight()) : null;
        });

    /// <summary>Every client draws its own colours.</summary>
    public IEnumerable<Wait> RandomizeLight()
    {
        // An empty list ends the cycle at once. Otherwise the wait comes first, so the present
        // colour stays for one more period.
        while (RandomColorLsist.Count > 0)
        {
            yield return Wait.Seconds(randomizeTime);
            Paint(RandomColorLsist[App.Random.Next(RandomColorLsist.Count)]);
        }
    }

    /// <summary>The range and the angle are read for every kind, since they are saved for every kind.</summary>
    internal void Read(Lumiere record)
    {
        if (record.KnownType is not null)
        {
            Paint(record.Color);
            var angle = record.ReadConeDegrees(otherwise: 0);
            // A cone that is missing reads as 0 and is passed on as null, which keeps the present
            // angle. Passed as 0, it would be clamped to 1 degree.
            Set(NumberText.Read(record.Intensity), NumberText.Read(record.Distance), angle > 0 ? angle : null);
        }
        var kind = record.KnownType switch
        {
            LumiereType.Spot => MyLightType.LightStreet,
            LumiereType.Point => MyLightType.LightPark,
            LumiereType.Area => MyLightType.LightBulb,
            _ => MyLightType.Sun,
        };
        // Defaults would overwrite the intensity, range and angle that were just read.
        SetMyLight(kind, defaultparam: false);
    }

    internal void Write(Lumiere record)
    {
        record.Type = lightType switch
        {
            MyLightType.LightStreet => "SpotLight",
            MyLightType.LightPark => "PointLight",
            MyLightType.LightBulb => "RectAreaLight",
            _ => "DirectionalLight",
        };
        (record.Intensity, record.Distance) = (NumberText.Write(light.Intensity), NumberText.Write(light.Range));
        record.Color = light.Color.ToHtml();
        record.WriteConeDegrees(light.SpotAngle);
    }

    /// <summary>Other lamps share the template's materials.</summary>
    protected override void OnCreate() =>
        (pointRend.Material, areaRend.Material) = (pointRend.Material!.Copy(), areaRend.Material!.Copy());

    /// <summary>
    /// A value left null keeps what the light has, so each remote call names only its own. Limits
    /// apply to all three each time: an intensity of -5 becomes 0, an angle of 200 becomes 179.
    /// </summary>
    private void Set(float? intensity = null, float? range = null, float? angle = null)
    {
        light.Intensity = Math.Clamp(intensity ?? light.Intensity, 0, Brightest);
        light.Range = Math.Clamp(range ?? light.Range, 0, FarthestReach);
        light.SpotAngle = Math.Clamp(angle ?? light.SpotAngle, 1, 179);
    }

    /// <summary>
    /// Text that does not parse as a colour leaves the lamp as it is.
    /// </summary>
    private void Paint(string? html)
    {
        if (Color.TryParseHtml(html, out var color))
            Paint(color);
    }

    private void Paint(Color color)
    {
        light.Color = AdditionalLightForSpot.Color = color;
        foreach (var glass in new[] { pointRend.Material!, areaRend.Material! })
            glass.BaseColor = glass.Emission = color;
    }
}
