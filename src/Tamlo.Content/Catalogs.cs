namespace Tamlo.Content;

/// <summary>Every scene and template there is, by the catalog that offers it.</summary>
public static class Catalogs
{
    /// <summary>What comes with the client.</summary>
    public static IEnumerable<Packable> Shipped => [Packable.Scene("StartScene", StartScene.Make)];

    /// <summary>What the client downloads from the web service.</summary>
    public static IEnumerable<Packable> Served =>
        [
            Packable.Scene("LoginScene", LoginScene.Make),
            Packable.Scene("HomeScene", HomeScene.Make),
            Packable.Scene("LoadingScene", WaitingRooms.Shared),
            Packable.Scene("LoadingScene2", WaitingRooms.Alone),
            .. Spaces.Where(space => space.IsBuiltIn).SelectMany(space => space.Contents),
            Packable.Scene("GeneralScene", RoomScenes.General),
            Packable.Scene("TamloSpaceGeneralScene", RoomScenes.SpaceBase),
            Packable.Template("PC/Player.prefab", Players.Pc),
            .. PlacedTemplates.All,
            .. BuiltIns.Templates,
            .. Npcs.Templates,
            Packable.Template("PC/VRPlayer.prefab", Players.Vr),
            Packable.Template("initPlayer/VRPlayerWitoutTablette.prefab", Players.FixedVr),
        ];

    /// <summary>What the home scene's "Spaces" page offers.</summary>
    public static IEnumerable<Space> Spaces =>
        [
            ChemistryLab.Space,
            PhysicsLab.Space,
            SchoolSpace.Entry,
            SportSpace.Entry,
            Garage.Space,
            Museum.Entry,
            PoetryRoom.Entry,
            Temple.Entry,
        ];
}
