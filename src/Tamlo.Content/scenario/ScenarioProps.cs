using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

/// <summary>The built-in objects that events count with.</summary>
public static class ScenarioProps
{
    private const float DieSize = 0.36f;

    /// <summary>A scoreboard that reads from both sides.</summary>
    public static SceneObject Counter()
    {
        const float Middle = 0.33f;
        var board =
            Slab(0.36f, 0.04f, 0.2f, 0.05f, 0.008f).Above().Paint(Navy)
            + Cylinder(0.025f, 0.14f).Above().Paint(Brass)
            + Box(0.58f, 0.38f, 0.08f, 0.025f).Move(0, Middle, 0).Paint(Coral.Glossy)
            + Box(0.5f, 0.3f, 0.09f, 0.004f).Move(0, Middle, 0).Paint(Ink);
        CounterVariable counter = new() { valueDisplay = Digits(0.21f), backDisplay = Digits(0.21f) };
        return PlacedTemplates.Placed(
            "Counter",
            counter,
            Thing("Model", board.Solid()),
            counter.valueDisplay.Object.At(0, Middle, -0.049f),
            counter.backDisplay.Object.At(0, Middle, 0.049f).Turned(0, 180, 0)
        );
    }

    /// <summary>Only its roller sees it turn, so its number floats above it for everybody.</summary>
    public static SceneObject Die()
    {
        var faces = DiceRoller.rotationToNumber.Select(side =>
            Pips(side.Face).Place(Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Angles.Euler(side.Euler))))
        );
        var cube = Merge([Box(DieSize, DieSize, DieSize, 0.035f).Paint(White.Glossy), .. faces]);
        CounterVariable counter = new() { valueDisplay = Digits(0.2f) };
        DiceRoller roller = new() { dice = Thing("Model", cube).At(0, DieSize / 2, 0) };
        return PlacedTemplates.Placed(
            "Die",
            counter,
            roller,
            // It stays as it is while the cube turns, which would otherwise shove the die and its neighbours about.
            new BoxCollider { Center = new(0, DieSize / 2, 0), Size = new(DieSize) },
            roller.dice,
            Node("Number", new Signpost { FacesViewer = true }, counter.valueDisplay).At(0, DieSize + 0.24f, 0)
        );
    }

    private static WorldText Digits(float size) =>
        WorldText("0", size: size).Where(text => (text.IsBold, text.Color) = (true, Yellow.ToColor()));

    /// <summary>On the top face.</summary>
    private static Shape Pips(int count)
    {
        Vector2[] pairs = [new(1, 1), new(1, -1), new(1, 0)];
        var places = pairs.Take(count / 2).SelectMany(at => new[] { at, -at }).Concat(new Vector2[count % 2]);
        var pip = Cylinder(count == 1 ? 0.052f : 0.032f, 0.006f).Paint(count == 1 ? Red : Ink);
        return Merge(places.Select(at => pip.Move(at.X * 0.088f, DieSize / 2, at.Y * 0.088f)));
    }
}
