namespace Tamlo.Client;

/// <summary>A transparent block's refractive index. Each client draws its own.</summary>
public sealed class RefractiveSurface : Component
{
    public float refractiveIndex = 1.5f;
    public bool setRandomly = true;

    /// <summary>Water, crown glass, flint glass and diamond.</summary>
    public List<float> possibleIndexes = [1.333f, 1.517f, 1.655f, 2.417f];

    public WorldText? text;

    public void SetRandomly()
    {
        if (possibleIndexes.Count > 0)
            refractiveIndex = possibleIndexes[App.Random.Next(possibleIndexes.Count)];
        ShowIndex();
    }

    protected override void OnStart()
    {
        if (setRandomly)
            SetRandomly();
        else
            ShowIndex();
    }

    private void ShowIndex() => text?.Text = $"Refraction index : {refractiveIndex}";
}
