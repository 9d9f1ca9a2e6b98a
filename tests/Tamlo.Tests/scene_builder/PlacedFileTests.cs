/*
 * Checks what becomes of the files behind placed objects: models, pictures, sounds and videos that
 * load, fail, are shared between objects or are followed live. Most tests open a hall with the
 * records they need, enter one or more clients and let simulated time pass until the files have
 * arrived. The test of the loading limit works on a ModelShelf directly, without a room. Spawn
 * places an object by kind and address through the same call that builds saved scenes, and returns
 * it without waiting for its file, so callers let time pass before they judge it.
 */
using Tamlo.Art;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class PlacedFileTests
{
    [Fact]
    public void A_file_that_cannot_be_had_leaves_a_marker_that_can_be_deleted_and_keeps_its_record()
    {
        using var disk = new TempFolder();
        // This is a good model, so its failures below come from the address, a path on the disk,
        // and not from its content.
        File.WriteAllBytes(disk["Local.glb"], OurModels.BendingPost());
        using var hall = new Exhibition("'Documents': [{ 'randomNumber': 'crate', 'Fichier': 'Crate.glb' }]");
        var teacher = hall.Enter("teacher");
        (mytype Kind, string Address)[] cases =
        [
            (mytype.myobject, $"{hall.School.Service.Url}/files/gone.glb"),
            (mytype.myobject, hall.AddressOf("Broken.glb")),
            (mytype.myobject, hall.AddressOf("Notes.pdf")),
            (mytype.myobject, disk["Local.glb"]),
            (mytype.myobject, $"file://{disk["Local.glb"]}"),
            (mytype.myobject, ""),
            (mytype.myimage, hall.AddressOf("Broken.png")),
            (mytype.myaudio, hall.AddressOf("Broken.ogg")),
            (mytype.myvideo, $"file://{disk["Local.glb"]}"),
        ];

        // The bad files and two good ones load side by side, so that a failure which disturbed its
        // neighbours would show.
        var failed = cases.Select(each => Spawn(teacher, each.Kind, each.Address)).ToArray();
        var sound = new[]
        {
            Spawn(teacher, mytype.myobject, hall.AddressOf("Hopper.glb")),
            Spawn(teacher, mytype.myimage, hall.AddressOf("Sunset.png")),
        };
        teacher.Pass(5);

        Assert.All(failed, placed => Assert.True(placed is { HasFailed: true, IsLoading: false }, placed.spawnedLink));
        // The marker needs a collider so that somebody can point at it to delete the object.
        Assert.All(failed, placed => Assert.NotNull(placed.Object.Find("Marker")!.GetInTree<Collider>()));
        Assert.Equal("Failed to load file Thing", failed[0].Object.Find("Marker")!.GetInTree<Label>()!.Text);
        Assert.All(sound, placed => Assert.True(placed is { HasFailed: false, IsLoading: false }));
        Assert.Contains("pdf is not a glb", teacher.Logged);
        // Subset takes the larger set first: every address tried must be in the snapshot, so a
        // save does not lose the record of a file that failed.
        Assert.Subset(
            teacher.Snapshot().Documents.Select(each => each.Fichier!).ToHashSet(),
            cases.Select(each => each.Address).ToHashSet()
        );
        teacher.Do(failed[1].OnClickDelete);
        teacher.Until(() => failed[1].IsDestroyed);
    }

    /// <summary>
    /// The same two problems are told in three places: on a sign at each object, in the log, and in
    /// the Toolbox, where only the teacher sees the summary.
    /// </summary>
    [Fact]
    public void Broken_files_side_by_side_are_each_named_with_why_and_what_to_do_on_their_signs_and_the_teachers_tablet()
    {
        // The header of a .glb states the length of the whole file. With 64 bytes cut off the end
        // it still promises the full length, and that is how the sign can give both numbers.
        var model = Glb.Write("Crate", Props.Crate().Shape);
        using var hall = new Exhibition(
            """
            'Documents': [
              { 'randomNumber': 'note', 'Fichier': 'Broken text.glb', 'Position': [-0.8, 1, 3], 'gravity': false },
              { 'randomNumber': 'torn', 'Fichier': 'Cut short.glb', 'Position': [0.8, 1, 3], 'gravity': false }]
            """,
            more: [("Broken text.glb", "A note, not a model."u8.ToArray()), ("Cut short.glb", model[..^64])]
        );
        var (teacher, learner) = (hall.Enter("teacher"), hall.Enter("learner"));
        const string Then = "Delete it, or ask whoever runs Tamlo to import the file again, mended.";
        string[] expected =
        [
            $"“Broken text” could not be loaded | The file is not a .glb model. {Then}",
            $"“Cut short” could not be loaded | The file is cut short: it has {model.Length - 64:N0} of its {model.Length:N0} bytes. {Then}",
        ];

        foreach (var user in new[] { teacher, learner })
        {
            var signs = user.Do(() =>
                new[] { "note", "torn" }
                    .Select(id => user.Placed(id).Object.Find("Marker")!.Require<ProblemSign>())
                    .Select(sign => $"{sign.headline.Text} | {sign.detail.Text}")
                    .ToArray()
            );
            Assert.Equal(expected, signs);
            // The log has the headline and the detail as one text, joined by a full stop where
            // this test puts a bar.
            Assert.Contains(expected[0].Replace(" | ", ". "), user.Logged);
            user.OpenApp("Toolbox");
            // The summary must be there for the teacher and must not be there for the learner, so
            // one check covers both.
            Assert.Equal(
                user == teacher,
                user.Sees("2 files could not be loaded: “Broken text” and “Cut short”. Each one's sign says why")
            );
        }
    }

    [Fact]
    public void A_model_file_is_parsed_once_plays_its_clips_in_turn_and_goes_with_its_last_object()
    {
        using var hall = new Exhibition(
            """
            'Documents': [
              { 'randomNumber': 'one', 'Fichier': 'Hopper.glb', 'Position': [0, 2, 2], 'gravity': false },
              { 'randomNumber': 'two', 'Fichier': 'Hopper.glb', 'Position': [2, 2, 2], 'gravity': false }],
            'animations': [{ 'objectid': 'two', 'animations': [
              { 'animationName': 'Round', 'isLoop': true, 'randomNumber': '1', 'steps': [{ 'stepName': 'Go' }] },
              { 'animationName': 'Empty', 'randomNumber': '2', 'steps': [] }] }]
            """
        );
        var teacher = hall.Enter("teacher");
        var (one, two) = (teacher.Placed("one"), teacher.Placed("two"));
        // Both objects were made from one importer, which means that Hopper.glb was parsed once.
        var file = Assert.Single(teacher.The<SceneMaker>().my3DModels.Select(entry => entry.gltfImporter).Distinct());
        List<TPAnimation> animations = [];
        teacher.Snapshot(animations);
        // 'Empty' has no steps and is left out of what a save would hold.
        Assert.True(animations is [{ objectid: "two", animations: [{ animationName: "Round", isLoop: true }] }]);

        teacher.Do(one.OnClickDelete);
        teacher.Do(() => two.View.Call(To.Latest, two.RPC_Set_Object_Animation, true));
        // Each clip lasts 0.3 seconds, so the next must begin within 0.5, and after the second the
        // first comes round again.
        foreach (var clip in new[] { "First", "Second", "First" })
            teacher.Until(() => two.myanim!.Playing == clip, within: 0.5f);
        teacher.Do(() => two.View.Call(To.Latest, two.RPC_Set_Object_Animation, false));
        teacher.Pass(0.5f);
        // The file outlives 'one' because 'two' still uses it.
        Assert.Equal((true, false, false), (one.IsDestroyed, two.myanim!.IsPlaying, file.IsDisposed));

        teacher.Do(two.OnClickDelete);
        // With its last object gone nobody needs the file, and it must be disposed of.
        teacher.Until(() => file.IsDisposed, within: 1);
    }

    [Fact]
    public void A_library_model_wears_its_texture_is_resized_for_all_and_is_saved_under_one_identity()
    {
        using var hall = new Exhibition("'Documents': []");
        var (teacher, anna) = (hall.Enter("teacher"), hall.Enter("anna"));
        // The picture goes in as the model's texture, and the name is read out of the model file
        // itself.
        EnvironementObject entry = new()
        {
            Id = "7",
            nom = Model.Import(hall.School.Service.Stranger.Fetch(hall.AddressOf("Hopper.glb")).Bytes).Name,
            OBJFile = hall.AddressOf("Hopper.glb"),
            MTLFile = hall.AddressOf("Sunset.png"),
        };

        var placed = teacher
            .Await(() =>
                teacher.Builder.Place(
                    SceneMaker.ModelTemplate,
                    new(0, 2, 3),
                    default,
                    Vector3.One,
                    [false, false, true, false, true]
                )
            )!
            .Require<RuntimeMadeObject>();
        // The record is sent apart from the placing, and it is what tells the other clients which
        // file and texture to load.
        teacher.Do(() =>
            placed.SendRecord(
                "Ball",
                entry.OBJFile,
                TypeWord.LibraryModel,
                WebJson.Write(ToolsGenerator.convertToElementsEnvironement(entry))
            )
        );
        hall.School.Pass(3);

        var shown = anna.Placed("Ball").Object.GetInTree<MeshRenderer>()!;
        // The ball of 0.2 is enlarged to a height of 1, and a texture 150 wide is the sunset
        // picture. Both are checked on anna's copy, not on the teacher's.
        Assert.Equal((1, 150), (MathF.Round(shown.Bounds.Size.Y, 2), shown.Material!.BaseMap!.Texture.Width));
        placed.objectData = entry;
        var saves = Enumerable.Range(0, 2).Select(_ => teacher.Snapshot().ElementsEnvironnement.Single());
        // Two saves in a row must give one and the same pair, so the identity is drawn once and
        // then kept.
        var (identity, texture) = Assert.Single(saves.Select(each => (each.randomNumber, each.MTLFile)).Distinct());
        // The eight digits show that the object does not take the library entry's own Id, "7".
        Assert.Matches(@"^\d{8}$", identity);
        Assert.StartsWith("files/", texture);
    }

    /// <summary>
    /// Ten requests are made for five paths. Asking twice for a path must not count as a second
    /// file, and the two files over the limit must wait until a place is free.
    /// </summary>
    [Fact]
    public void No_more_than_three_files_are_parsed_at_a_time()
    {
        using var disk = new TempFolder();
        using var rig = new Rig();
        var shelf = new ModelShelf();
        var paths = Enumerable.Range(0, 5).Select(index => disk[$"{index}.glb"]).ToArray();
        // The first is missing, which must free its place too.
        Array.ForEach(paths[1..], path => File.WriteAllBytes(path, OurModels.BendingPost()));

        rig.Do(() => Array.ForEach([.. paths, .. paths], path => shelf.Borrow(path)));

        // Three are being loaded and five are to be loaded in total, straight after the requests.
        Assert.Equal((3, 5), (shelf.currentGLTFLoads, shelf.totalGLTFsToLoad));
        // The missing file counts as completed too. If it kept its place or was not counted, this
        // would never come true.
        rig.Until(() => shelf is { completedGLTFLoads: 5, currentGLTFLoads: 0 }, within: 0.2f);
    }

    [Fact]
    public void A_video_is_fetched_catches_up_with_the_master_and_is_paused_for_all()
    {
        using var hall = new Exhibition("'Documents': []");
        var (teacher, anna) = (hall.Enter("teacher"), hall.Enter("anna"));
        Spawn(teacher, mytype.myvideo, hall.AddressOf("Film.mp4"));
        hall.School.Pass(3);
        var (lead, copy) = (teacher.The<VideoPlayer>(), anna.The<VideoPlayer>());

        // With the master at 20, a copy at 16.5 is 3.5 seconds behind and is brought to 20. One at
        // 18 is near enough to be left alone, and one that is ahead, at 25, is not pulled back.
        // The 0.3 added below is the time both play on.
        foreach (var (at, expected) in new[] { (16.5, 20), (18, 18), (25, 25) })
        {
            (lead.Time, copy.Time) = (20, at);
            hall.School.Pass(0.3f);
            Assert.Equal(expected + 0.3, copy.Time, 0.2);
        }

        teacher.Click("Pause");
        var late = hall.Enter("late").The<VideoPlayer>();
        // Somebody who enters after the pause must find the video paused, and at the same time as
        // the master.
        Assert.All([lead, copy, late], player => Assert.Equal((false, lead.Time), (player.IsPlaying, player.Time)));
    }

    [Fact]
    public void An_object_follows_the_poses_of_its_device_on_every_client()
    {
        using var hall = new Exhibition(
            "'Documents': [{ 'randomNumber': 'crate', 'Fichier': 'Crate.glb', 'Position': [1, 1, 3], 'kinematic': true }]"
        );
        var (teacher, anna) = (hall.Enter("teacher"), hall.Enter("anna"));
        var crate = teacher.Placed("crate");
        // Posts a pose as the device would, gives it time to arrive, and looks at anna's copy,
        // which shows that the movement is passed on and not just seen by the teacher.
        void Follow(string pose, Vector3 expected)
        {
            _ = hall.Web.Post("/objects/pose", $"{{'idScene':'SCENE','id':'crate',{pose}}}").Data;
            hall.School.Pass(1.5f);
            Near.Equal(expected, anna.Placed("crate").Object.Position);
        }

        teacher.Do(() => crate.StartIot(true));
        // No pose has been posted for the crate yet, so the following ends by itself. The post
        // after it creates the record, and a second start then holds.
        teacher.Until(() => !crate.isIotSynchro, within: 1);
        _ = hall.Web.Post("/objects/pose", "{'idScene':'SCENE','id':'crate'}").Data;
        teacher.Do(() => crate.StartIot(true));
        // A pose may give some of the values. Here Y changes and X and Z stay at 1 and 3.
        Follow("'PositionY':2", new(1, 2, 3));
        Follow("'PositionX':-2,'ScaleY':2", new(-2, 2, 3));
        // A position this far out must be ignored, so the crate stays where the last good pose put
        // it.
        Follow("'PositionX':1e30", new(-2, 2, 3));
        teacher.Do(() => crate.StartIot(false));
        // After the stop a new pose must have no effect.
        Follow("'PositionX':4", new(-2, 2, 3));
        Near.Equal(new(1, 2, 1), anna.Placed("crate").Object.Scale);
    }

    private static RuntimeMadeObject Spawn(Attendee attendee, mytype kind, string address)
    {
        TPDocument record = new()
        {
            randomNumber = attendee.Do(Identity.Draw),
            Fichier = address,
            gravity = false,
        };
        // The objects that Spawn makes share this one spot, so gravity is off to keep them from
        // falling.
        record.WritePose(new(0, 2, 3), new(0, 180, 0), Vector3.One);
        return attendee
            .Await(() =>
                SceneMaker.Instance!.SpawnSavedSceneObjects(kind, address, "Thing", record, isLoadedFromApi: false)
            )!
            .Require<RuntimeMadeObject>();
    }
}
