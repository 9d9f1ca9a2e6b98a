using Tamlo.Art;
using Tamlo.Content;

namespace Tamlo.Tests;

public class VrTour
{
    [Fact]
    public void Look()
    {
        using var rig = new Rig();
        using var tour = new Tour(nameof(VrTour));
        rig.Add(Classroom.Make());
        rig.Add(Screen("Hud", HintStrip().Anchored(Align.Center, Align.End)).Object);
        var vr = VrRig(gloves: false);
        var body = Person("Ines", AvatarLook.Presets[0], AvatarGraphs.Player).BodyOf(vr);
        var user = rig.Add(Node("User", new CharacterCollider(), vr, body).At(0, 0, -2).OnLayer(Layer.Player));
        var globe = rig.Add(Thing("Globe", Props.Globe()).SharedGrabbable().At(0.5f, 0.1f, 2));
        var camera = rig.Add(Viewpoint(40).Inactive());
        void Both(string name)
        {
            body.FindInTree("Neck")!.LocalScale = default;
            tour.Shot(rig, name);
            body.FindInTree("Neck")!.LocalScale = Vector3.One;
            var at = user.Position;
            camera.At(at + new Vector3(-1.6f, 1.6f, 2.4f)).Facing(at.X, 1, at.Z).Active = true;
            tour.Shot(rig, name + "-out");
            camera.Active = false;
        }
        rig.Pass(0.5f);
        rig.Hold(Key.MouseRight).Drag(new(0, 50)).Release(Key.MouseRight).PointAt(globe).Pass(0.5f);
        Both("point");
        rig.Grab(globe).Glide(new(150, -100), 10).Hold(Key.W).Pass(0.5f);
        Both("hold");
        rig.Release(Key.W).LetGo().PointAt(new Vector3(0, 0, 3)).Hold(Key.T).Pass(0.5f);
        Both("teleport");
        user.Destroy();
        rig.Add(VrRig().Object.At(0, 0, -3));
        rig.Release(Key.T).Pass(0.5f);
        tour.Shot(rig, "gloves");
    }
}
