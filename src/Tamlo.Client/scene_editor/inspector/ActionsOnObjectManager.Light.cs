/*
 * Shows the selected lamp's settings and sends the player's edits to it. SetLightFields fills the
 * fields and picks the panel that fits the kind, and the OnChange handlers send one setting each
 * to the matching remote call of LightSystem.
 */
using static Tamlo.Client.LightSystem;

namespace Tamlo.Client;

public sealed partial class ActionsOnObjectManager
{
    public SceneObject lightUI = null!;
    public SceneObject pointUI = null!;
    public SceneObject SpotUI = null!;
    public Dropdown lightType = null!;
    public TextField lightIntensity = null!;
    public TextField lightColor = null!;
    public TextField pointRange = null!;
    public TextField spotRange = null!;
    public TextField spotAngle = null!;
    public TextField randomTime = null!;
    public Toggle randomizeToggle = null!;

    /// <summary>
    /// Each read goes through OrNull, so the handlers need only a null check before they send.
    /// </summary>
    public LightSystem? light
    {
        get => field.OrNull();
        private set;
    }

    public void SetLightUIActive(bool show) => lightUI.Active = show;

    /// <summary>
    /// The point and spot panels get opposite values, so one of them is always on after this call
    /// or the next. To hide both, they are set directly, as SetLightFields does for the sun.
    /// </summary>
    public void SetPointUIActive(bool show) => (lightUI.Active, SpotUI.Active, pointUI.Active) = (show, !show, show);

    public void SetSpotUIActive(bool show) => (lightUI.Active, pointUI.Active, SpotUI.Active) = (show, !show, show);

    public void SetLightFields(LightSystem lamp)
    {
        lightType.SetSilently((int)lamp.lightType);
        Fill(lightIntensity, lamp.light.Intensity);
        Fill(lightColor, lamp.light.Color);
        // The light has a single range, so both panels' fields take it. OnChangeRange then reads
        // the one whose panel is active.
        Fill(pointRange, lamp.light.Range);
        Fill(spotRange, lamp.light.Range);
        Fill(spotAngle, lamp.light.SpotAngle);
        Fill(randomTime, lamp.randomizeTime);
        randomizeToggle.SetSilently(lamp.lightRandomizer);
        (randomTime.Object.Active, lightColor.Interactable) = (lamp.lightRandomizer, !lamp.lightRandomizer);

        if (lamp.lightType is MyLightType.LightPark or MyLightType.LightBulb)
            SetPointUIActive(true);
        else if (lamp.lightType is MyLightType.LightStreet)
            SetSpotUIActive(true);
        else
            pointUI.Active = SpotUI.Active = false;
    }

    public void OnChangeLightType(int kind)
    {
        if (light is not null)
            Send(light, light.ChangeType, (MyLightType)kind);
    }

    public void OnChangeIntensity()
    {
        if (light is not null)
            SendNumber(light, light.ChangeIntensity, lightIntensity);
    }

    public void OnChangeLightColor()
    {
        if (light is not null)
            SendColor(light, light.ChangeColor, lightColor);
    }

    public void OnChangeRange()
    {
        if (light is not null)
            SendNumber(light, light.ChangeRange, SpotUI.Active ? spotRange : pointRange);
    }

    public void OnChangeAngle()
    {
        if (light is not null)
            SendNumber(light, light.ChangeAngle, spotAngle);
    }

    public void OnChangeRandomizer()
    {
        // An empty field counts as one second. Other text that is no number sends nothing, and a
        // number below 0.05 is raised by ChangeRandomizer.
        if (randomTime.Text == "")
            randomTime.SetSilently("1");
        if (light is not null && NumberText.Read(randomTime.Text) is { } period)
            light.View.Call(To.Latest, light.ChangeRandomizer, randomizeToggle.IsOn, period);
    }
}
