namespace Tamlo.Tests;

// Things in the world, handled with the pointer and keys alone, by a pointer hand or a VR rig alike.
public partial class Rig
{
    private static readonly float[] Spread = [0, -0.2f, 0.2f, -0.4f, 0.4f];

    public Hand Hand => App.Hands?.Active ?? throw Failure("There is no hand.");

    private Camera Eye => App.Stage.MainCamera ?? throw Failure("There is no camera.");
    private SceneObject Carried => Hand.Held?.Object ?? throw Failure("The hand holds nothing.");

    /// <summary>Puts the pointer on a part of a thing that is in plain sight, and fails if there is none.</summary>
    public Rig PointAt(SceneObject thing)
    {
        var pixels =
            from collider in thing.AllInTree<Collider>()
            let box = collider.Bounds
            from x in Spread
            from y in Spread
            from z in Spread
            select PixelOf(box.Center + box.Size * new Vector3(x, y, z));
        var seen = pixels.FirstOrDefault(pixel => pixel is { } at && Do(() => Shows(at, thing)));
        return PointAt(seen ?? throw Failure($"{thing} is hidden or out of sight."));
    }

    public Rig PointAt(Vector3 point) => PointAt(PixelOf(point) ?? throw Failure($"{point} is out of sight."));

    public Rig Click(SceneObject thing) => PointAt(thing).Press(Key.MouseLeft);

    /// <summary>Holds the button down on a thing until it is in the hand, pulling it there if it is far.</summary>
    public Rig Grab(SceneObject thing)
    {
        PointAt(thing).Hold(Key.MouseLeft);
        Until(() => Hand.Held is not { IsBeingPulled: true }, within: 5);
        if (Hand.Held?.Object != thing)
            Fail($"{thing} did not come into the hand.");
        return this;
    }

    /// <summary>Brings the origin of what is held to a point, as nearly as whole notches of the wheel allow.</summary>
    public Rig CarryTo(Vector3 point, float within = 0.08f)
    {
        Pass(0.3f);
        var grip = point + Hand.CarryPoint - Carried.Position;
        var pixel = PixelOf(grip) ?? throw Failure($"{point} is out of sight.");
        Glide(pixel - App.Input.PointerPosition, frames: 15);
        float Short() => Vector3.Dot(grip - Hand.CarryPoint, Eye.RayThrough(pixel).Direction);
        var (way, before) = (Math.Sign(Short()), Short());
        for (var notches = 0; notches < 100 && Short() * way > 0.005f; notches++)
        {
            before = Short();
            Wheel(way);
        }
        if (Math.Abs(before) < Math.Abs(Short()))
            Wheel(-way);
        Pass(0.4f);
        if (Vector3.Distance(Carried.Position, point) > within)
            Fail($"{Carried} got no nearer to {point} than {Carried.Position}.");
        return this;
    }

    /// <summary>Turns what is held: about the upright, then its top away from the user, in degrees.</summary>
    public Rig Turn(float around = 0, float over = 0)
    {
        const int Frames = 20;
        Hold(Key.R);
        foreach (var degrees in new Vector2[] { new(around, 0), new(0, over) }.Where(each => each != default))
            for (var frame = 0; frame < Frames; frame++)
                Drag(-degrees / HandDriver.DegreesPerPoint * App.Ui.Scale / Frames);
        Release(Key.R).Pass(0.3f);
        return this;
    }

    /// <summary>Moves the mouse evenly by some pixels. Back and forth in few frames, it shakes what is held.</summary>
    public Rig Glide(Vector2 pixels, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            PointAt(App.Input.PointerPosition + pixels / frames);
        return this;
    }

    /// <summary>Flicks the mouse up by some pixels and lets go, which throws what is held forward.</summary>
    public Rig Throw(float pixels = 220) => Glide(new(0, -pixels), frames: 6).LetGo();

    public Rig LetGo() => Release(Key.MouseLeft);

    /// <summary>Moves the mouse to a pixel and lets go there within one frame, as a quick hand does on a slow machine.</summary>
    public Rig LetGoAt(Vector2 pixel) =>
        Send(
            new PointerMoveEvent(pixel, pixel - App.Input.PointerPosition),
            new PointerButtonEvent(Key.MouseLeft, false, pixel)
        );

    /// <summary>Moves the mouse while the window holds the pointer in place.</summary>
    public Rig Drag(Vector2 motion) => Send(new PointerMoveEvent(App.Input.PointerPosition, motion));

    /// <summary>The pixel of the window at which a point in the world is seen, if it is in the picture.</summary>
    public Vector2? PixelOf(Vector3 point) =>
        Eye.PixelOf(point) is { } pixel && Eye.Area.Contains(pixel) ? pixel : null;

    private bool Shows(Vector2 pixel, SceneObject thing) =>
        App.Ui.Pick(pixel, Eye.RayThrough(pixel)) is null
        && Hand.Look(Eye.RayThrough(pixel))?.Object.IsWithin(thing) == true;
}
