namespace Tamlo.Art;

/// <summary>As seen by someone in the room who looks along +Z. Each value is the heading of what hangs there.</summary>
public enum Wall
{
    Back = 0,
    Left = 90,
    Front = 180,
    Right = 270,
}

/// <summary>A hole in a wall, some way to the right of the wall's middle as seen from inside.</summary>
public sealed record Opening(Wall Wall, float Along, float Sill, float Width, float Height, Prop Filling)
{
    public static Opening Window(Wall wall, float along, float width = 2.2f, float height = 2, float sill = 0.95f) =>
        new(wall, along, sill, width, height, Props.Window(width, height, Interior.WallThickness));

    /// <summary>To walk through, or to hang a door of one's own in.</summary>
    public static Opening Doorway(Wall wall, float along, float width = 1.6f, float height = 2.4f) =>
        new(wall, along, 0, width, height, Props.DoorFrame(width, height, Interior.WallThickness));

    /// <summary>A double door that stays shut.</summary>
    public static Opening Door(Wall wall, float along, Tint tint)
    {
        var doorway = Doorway(wall, along, width: 1.8f);
        var leaf = Props.Door(tint, doorway.Width / 2 - 0.002f, doorway.Height).At(-doorway.Width / 2, -0.06f);
        return doorway with { Filling = doorway.Filling + leaf + leaf.Mirror() };
    }

    // A wall is made facing +Z, where the right of whoever looks at it is -X.
    internal float MinX => -Along - Width / 2;
    internal float MaxX => -Along + Width / 2;
    internal float Top => Sill + Height;

    internal bool Holds(Vector3 point) => point.X > MinX && point.X < MaxX && point.Y > Sill && point.Y < Top;
}
