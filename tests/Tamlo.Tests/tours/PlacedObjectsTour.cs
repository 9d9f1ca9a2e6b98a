/*
 * Fills one hall with media, a broken model, a camera, a text and four types of light, and takes
 * two pictures of them through an added viewpoint. Before that, it sends a name to the camera and
 * checks that the paused video stands where its slider was put. The same viewpoint serves both
 * pictures: it looks along +Z at the media, then along -Z at the lamps.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class PlacedObjectsTour
{
    [Fact]
    public void Every_template_stands_in_the_classroom()
    {
        using var tour = new Tour(nameof(PlacedObjectsTour));
        using var film = new VideoTests.Film();
        // What is declared with using is disposed last first, so the hall closes before the film
        // whose file it was given.
        using var hall = new Exhibition(
            """
            'Documents': [
              { 'randomNumber': 'picture', 'Fichier': 'Sunset.png', 'Position': [-2.3, 2.4, 3.5], 'Rotation': [0, 170, 0], 'gravity': false },
              { 'randomNumber': 'video', 'Fichier': 'Film.mp4', 'Position': [0, 2.5, 3.5], 'Rotation': [0, 180, 0], 'gravity': false },
              { 'randomNumber': 'pdf', 'Fichier': 'Notes.pdf', 'Position': [2.4, 2.4, 3.5], 'Rotation': [0, 190, 0], 'gravity': false },
              { 'randomNumber': 'sound', 'Fichier': 'Tone.ogg', 'Position': [-1.3, 1.1, 1.5], 'Rotation': [0, 140, 0], 'gravity': false },
              { 'randomNumber': 'broken', 'Fichier': 'Broken.glb', 'Position': [0.2, 0.7, 1.5], 'Scale': [0.01, 0.01, 0.01] }],
            'Cameras': [{ 'randomNumber': 'camera', 'Nom': 'Camera', 'Position': [1.3, 1.1, 1.5], 'Rotation': [0, 240, 0] }],
            'Textes': [{ 'randomNumber': 'text', 'Text': 'Open day', 'Couleur': '#D6493F', 'Taille': '38', 'Position': [0, 3.4, 3.5] }],
            'Lumieres': [
              { 'randomNumber': 'sun', 'Type': 'DirectionalLight', 'Intensity': '0.1', 'Position': [-2.2, 2.4, -3] },
              { 'randomNumber': 'street', 'Type': 'SpotLight', 'Color': '#FFD9A0', 'Intensity': '2', 'Position': [-1, 0, -3], 'Rotation': [0, 70, 0] },
              { 'randomNumber': 'park', 'Type': 'PointLight', 'Color': '#FFB84B', 'Intensity': '1', 'Distance': '3', 'Position': [1, 0, -3] },
              { 'randomNumber': 'bulb', 'Type': 'RectAreaLight', 'Color': '#7FD4FF', 'Intensity': '1', 'Distance': '3', 'Position': [2.2, 2.2, -3] }]
            """,
            film.File
        );
        var teacher = hall.Enter("teacher");
        var camera = teacher.Placed("camera");
        teacher.Do(() =>
            camera.View.Call(To.Latest, camera.Object.Require<ObjectNetworkTagger>().TagObjectRPC, "Camera 1")
        );
        // Paused first, as a playing film would run on by the second that passes and miss the
        // tolerance of 0.1. At 0.8 of the slider the time is 2.4, which fits a film of 3 seconds.
        teacher.Click("Pause").Slide("Position", 0.8f).Pass(1);
        Assert.Equal(2.4, teacher.The<VideoPlayer>().Time, 0.1);

        // At x = -4 the teacher is beyond the leftmost object, at x = -2.4 or nearer, and not
        // between the viewpoint at x = 0 and what it looks at.
        teacher.StandAt(-4, 1).PointAt(new Vector2(640, 10));
        var eye = teacher.Add(Viewpoint().Where(it => it.Require<Camera>().Depth = 9));
        eye.At(0, 1.7f, -0.9f).Facing(0, 1.7f, 3.5f);
        teacher.Step();
        tour.Shot(teacher, "media");
        // Moved forward before it turns: from z = 1 the lamps at z = -3 are 4 away, where from z =
        // -0.9 they would be only 2.1 away.
        eye.At(0, 1.7f, 1).Facing(0, 1.7f, -3);
        tour.Shot(teacher, "lamps");
    }
}
