/*
 * Follows a user who makes an avatar, and one who picks a character and emotes and is then seen
 * and heard by a teacher. Each test signs in to its own School, clicks through the screens in
 * order and takes layout-checked pictures on the way. The first test can refuse requests that
 * write, to show what happens when saving fails. The second compares the learner's choices with
 * the teacher's copy of the player.
 */
using System.Net;
using Tamlo.Client;

namespace Tamlo.Tests;

public class AppearanceTour
{
    [Fact]
    public void A_newcomer_must_make_an_avatar_and_is_told_when_a_later_change_is_not_saved()
    {
        using var school = new School();
        using var tour = new Tour("AvatarCreatorTour");
        using var folder = new TempFolder();
        var isDown = false;
        // Refuses only POST requests, so reading keeps working while saving fails.
        HttpResponseMessage? Refuse(HttpRequestMessage request) =>
            isDown && request.Method == HttpMethod.Post ? new(HttpStatusCode.BadGateway) : null;
        school.Account("ines", hasAvatar: false);
        var ines = school.SignIn(
            "ines",
            adjust: platform => platform with { MakeHttpHandler = () => new Detour(Refuse) }
        );

        // Without an avatar there is nothing to go back to, so the return button must be off.
        Assert.False(ines.The<AvatarCreatorLoader>().returnButton.Active);
        ines.Click("Look 2").Pass(1);
        tour.Shot(ines.CheckLayout(), "selection");

        ines.Click("Use a photo");
        // Three bytes aren't a picture, a blank image has no face, and the drawn portrait has
        // both, so each attempt reaches a different message.
        Pick("broken.jpg", [1, 2, 3]).WaitFor("could not be read");
        Pick("wall.png", Texture.Blank(9, 9).ToPng()).WaitFor("No face");
        Pick("me.png", Portrait(skin: "#A0704C", hair: "#201828").ToPng()).WaitFor("colours were taken").Step(5);
        tour.Shot(ines.CheckLayout(), "photo");

        ines.Click("Continue").Click("Hair").Click("Bun").Click("Clothes").Click("Lab coat").Click("Top 6");
        var turntable = ines.The<Turntable>().Object;
        // The button turns the stand only while it is held: 0.2 seconds give 20 to 40 degrees, and
        // the second after the release must add nothing.
        ines.Hover("Turn left").Hold(Key.MouseLeft).Pass(0.2f);
        ines.Release(Key.MouseLeft).Pass(1);
        Assert.InRange(turntable.LocalEuler.Y, 20, 40);
        ines.Window.Size = new(1024, 600);
        ines.Step(2);
        tour.Shot(ines.CheckLayout(), "editor");

        // The name records the choices. It holds the portrait's skin and hair colours, a0704c and
        // 201828, and its first number changes from 1 to 0 when the body is set to Male.
        const string Saved = "/avatars/1-a0704c-7-201828-5-3f86d6-45658f-d6493f.glb";
        ines.Click("Save avatar").WaitFor("Practical works").Pass(0.5f);
        Assert.EndsWith(Saved, ines.The<UserData>().avatarLink);
        // A second sign-in has to get the link from the server, which proves that it was stored
        // and not just kept in memory.
        Assert.EndsWith(Saved, school.SignIn("ines").The<UserData>().avatarLink);

        isDown = true;
        ines.Click("Avatar");
        Assert.InRange(turntable.LocalEuler.Y, -10, 10);
        ines.Pass(6);
        // Measured around the circle, so 350 counts as 10 degrees from the front.
        Assert.InRange(Angles.Delta(0, turntable.LocalEuler.Y), -36, 36);
        ines.Click("Customise").Click("Body").Click("Male").Click("Save avatar");
        ines.WaitFor("Your avatar could not be saved");
        // The new look stays in use for this session even though saving it failed.
        Assert.EndsWith(Saved.Replace("/1-", "/0-"), ines.The<UserData>().avatarLink);

        // Writes the bytes to a file and chooses it through the file dialog, which gets two steps
        // to open. Returns the rig so that the caller can wait for the message it expects.
        Rig Pick(string name, byte[] file)
        {
            File.WriteAllBytes(Path.Combine(folder.Path, name), file);
            ines.Click("Choose a picture").Step(2);
            return ines.Type("Path", Path.Combine(folder.Path, name)).Press(Key.Enter);
        }
    }

    [Fact]
    public void A_learner_picks_a_character_and_an_emote_and_then_is_seen_and_heard_in_a_room()
    {
        using var school = new School();
        using var tour = new Tour("EmotesTour");
        var learner = school.SignIn("learner");

        learner.Press(Key.O).Click("Next page").Click("Amara").Pass(1);
        tour.Shot(learner.CheckLayout(), "characters");
        learner.Click("Pick this character").Step(2);
        // Single also fails if the former model is still standing beside the new one.
        Assert.Equal("Amara", learner.The<CharacterPicker>().RealmodelSpawnParent.Children.Single().Name);
        tour.Shot(learner, "terrace");

        learner.Click("Open the menu").Click("Emotes").Click("Next page").Click("Think").Click("Dance");
        learner.Click("Previous page").Pass(1);
        learner.Window.Size = new(1024, 600);
        learner.Step(2);
        tour.Shot(learner.CheckLayout(), "emotes");
        learner.Window.Size = new(1280, 720);
        learner.Click("Done");

        learner.Enter("The solar system").WaitForAvatars().StandAt(0.8f, 1.2f).Walk(0.2f, Key.S);
        var teacher = school.Enter("teacher", "The solar system").WaitForAvatars().StandAt(-0.6f, -0.5f);
        var seen = teacher.PlayerOf("learner");
        learner.Click("Emotes").Click("Dance");
        teacher.Until(() => seen.anim.Playing == "Dance", within: 2);
        learner.Click("Wave");
        teacher.Until(() => seen.anim.Playing == "Wave", within: 2);

        // The microphone must stay closed until the learner turns it on.
        Assert.Empty(learner.Microphones.InUse);
        learner.Press(Key.V);
        Assert.Equal(["Headset"], learner.Microphones.InUse);
        Assert.True(IsHeard());
        tour.Shot(teacher, "wave");
        tour.Shot(learner.CheckLayout(), "panel");
        tour.Shot(learner.Click("Voice range").Slide("Range", 10).CheckLayout(), "range");
        learner.Click("Done");
        // The range set on the learner's slider has to reach the audio source on the teacher's
        // copy.
        teacher.Until(() => seen.networkSetup.avatarAudioSource!.Range == 10, within: 1);

        // While muted by the teacher, the learner's key must not open the microphone. Lifting the
        // mute doesn't open it either; the learner has to turn it on again.
        teacher.Do(() => seen.admp.AskToMute(true));
        school.Pass(0.3f);
        learner.Press(Key.V);
        Assert.Empty(learner.Microphones.InUse);
        teacher.Do(() => seen.admp.AskToMute(false));
        Assert.False(IsHeard());
        learner.Click("Turn the microphone on");
        Assert.True(IsHeard());

        // Hums into the learner's microphone for 25 frames while the whole school steps, then
        // reads the speaker sign above the teacher's copy of the learner.
        bool IsHeard()
        {
            for (var frame = 0; frame < 25; frame++)
            {
                learner.Microphones.Hum(300);
                school.Step();
            }
            return seen.Object.GetInTree<HighlightVoice>()!.speakerImage.Object.Active;
        }
    }

    /// <summary>
    /// Draws a simple face: a skin disc over a larger hair disc on a pale background. Skin is
    /// tested first, so it wins where the two overlap.
    /// </summary>
    private static Texture Portrait(string skin, string hair)
    {
        var photo = Texture.Blank(200, 240);
        for (var i = 0; i < 200 * 240; i++)
        {
            // Turns the running index into a column and a row: 26100 is column 100, row 130, the
            // centre of the face.
            bool Within(float y, float radius) => Vector2.Distance(new(i % 200, i / 200), new(100, y)) < radius;
            var (r, g, b, _) = Color.Html(
                Within(130, 58) ? skin
                : Within(100, 70) ? hair
                : "#B8D0E0"
            );
            // Each pixel takes four bytes, so pixel i starts at 4 * i; the alpha is set to fully
            // opaque.
            new[] { r, g, b, 1 }.Select(Color.ToByte).ToArray().CopyTo(photo.Pixels, 4 * i);
        }
        return photo;
    }
}
