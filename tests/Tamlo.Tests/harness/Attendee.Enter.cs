using Tamlo.Client;

namespace Tamlo.Tests;

// From home into a room and back, by the buttons that a person uses.
public sealed partial class Attendee
{
    /// <summary>From home, through a waiting room whose countdown is cut short, into a work's scene.</summary>
    /// <param name="scene">By default the work's first.</param>
    /// <param name="mode">"Learning", "Training" or "Assessment".</param>
    public Attendee Enter(string work, string? scene = null, string? mode = null, string? password = null) =>
        BeginToEnter(work, scene, mode, password).WaitForRoom(SceneKeys.General);

    /// <summary>The same, as far as the moment when the room's scene has loaded and begins to be built.</summary>
    public Attendee BeginToEnter(string work, string? scene = null, string? mode = null, string? password = null)
    {
        OpenWork(work, password);
        if (mode is not null)
            Click(mode);
        Click("Join", near: scene);
        SkipCountdown().Until(() => SceneMaker.Instance is not null, within: 120);
        return this;
    }

    /// <summary>From home into a space, agreeing to its download if it needs one.</summary>
    public Attendee EnterSpace(string title) => WaitForRoom(BeginToEnterSpace(title));

    /// <returns>The key of the space's scene.</returns>
    public string BeginToEnterSpace(string title)
    {
        Click("Spaces").WaitFor(title);
        var key = The<TamloSpaceManager>()
            .finalSpacesList.First(space => space.tamloSceneName == title)
            .tamloSceneObjectName;
        Click(title);
        Until(() => LoadingBlackScreen.Instance!.isLoading || Sees("Download this space?"));
        if (Sees("Download this space?"))
            Click("Download");
        return key;
    }

    /// <summary>Steps until the screen has lifted on a scene, and the player stands in it.</summary>
    public Attendee WaitForRoom(string scene)
    {
        WaitForScene(scene, within: 120).Until(() => PlayerNetworkSetup.Instance is { avatarLoaded: true });
        return this;
    }

    /// <summary>From a room back home.</summary>
    public Attendee Leave()
    {
        Click("Leave room").Click("Leave");
        return WaitForScene(SceneKeys.Home);
    }

    /// <summary>Finds a work on any page, and waits for its scenes.</summary>
    public Attendee OpenWork(string work, string? password = null)
    {
        Click("Practical works");
        Until(() => TPSLoader.Instance is { tps.Count: > 0 });
        if (!Texts.Contains(work))
            Type("Search", work).Press(Key.Enter);
        Click(work);
        if (password is not null)
            Type("Password", password).Click("Unlock");
        Until(() => TPSLoader.Instance!.sceneUI.Active);
        return this;
    }

    /// <summary>Waits for the waiting room's countdown to start, and moves that start into the past.</summary>
    public Attendee SkipCountdown()
    {
        Until(() => LoadingTimer.Instance is { storedDuration: > 0 });
        var timer = The<LoadingTimer>();
        Do(() =>
            Network.SetRoomProperties(
                new()
                {
                    [LoadingTimer.StartKey] = timer.storedStartTime - (timer.storedDuration + 1) * 1000,
                    [LoadingTimer.DurationKey] = timer.storedDuration,
                }
            )
        );
        return this;
    }
}
