using Tamlo.Client;

namespace Tamlo.Tests;

public class GarageTour
{
    [Fact]
    public void The_car_takes_a_picked_colour_and_a_typed_one()
    {
        using var school = new School();
        using var tour = new Tour(nameof(GarageTour));
        var ines = school.EnterSpace("ines", "Garage").WaitForAvatars();
        var car = ines.App.Scenes.Find("Bodywork")!;
        var (bonnet, boot) = (new Vector3(0.91f, 0.93f, 1.1f), new Vector3(0.91f, 0.97f, -1.2f));
        ines.StandAt(-6.2f, -0.55f).Look(right: -90).Pass(0.5f);
        tour.Shot(ines, "01-station");

        var primer = ColorAt(bonnet);
        Assert.Equal(primer, Spray(bonnet));
        ines.Click("Spray gun on / off").Click("Blue");
        Assert.Equal("#3F86D6", Spray(bonnet));

        ines.Type("#RRGGBB", "#FF8800");
        Assert.Equal("#FF8800", ines.The<PaintActivator>().CustomColorImage.Fill.ToHtml());
        Assert.Equal("#3F86D6", ines.The<PaintInstanceManager>().paintColor.Color.ToHtml());
        Assert.Equal(primer, ColorAt(boot));
        ines.Click("Apply");
        Assert.Equal("#FF8800", Spray(boot));
        ines.Hold(Key.MouseLeft).Glide(new(70, 25), frames: 25);
        tour.Shot(ines.CheckLayout(), "02-spraying");

        ines.LetGo().Click("Spray gun on / off");
        Assert.False(ines.Sees("Apply"));

        string Spray(Vector3 spot)
        {
            ines.PointAt(car.ToWorld(spot)).Hold(Key.MouseLeft).Pass(1.2f);
            ines.LetGo();
            return ColorAt(spot);
        }

        string ColorAt(Vector3 spot)
        {
            var mesh = car.Require<MeshRenderer>().Mesh!;
            var nearest = mesh.Positions.Index().MinBy(vertex => Vector3.Distance(vertex.Item, spot)).Index;
            return Color.FromLinear(mesh.Colors[nearest]).ToHtml();
        }
    }
}
