namespace Tamlo.Art;

/// <summary>Something that gives a copy of itself put elsewhere.</summary>
public interface IPlaceable<out T>
{
    T Place(Matrix4x4 matrix);
}

/// <summary>The words that place shapes and props. All act about the origin, in the order written.</summary>
public static class Placeable
{
    extension<T>(IPlaceable<T> thing)
    {
        public T Move(float x, float y, float z) => thing.Move(new Vector3(x, y, z));

        public T Move(Vector3 offset) => thing.Place(Matrix4x4.CreateTranslation(offset));

        /// <summary>Turns by degrees about Z, then X, then Y. A positive Y turns +Z towards +X.</summary>
        public T Turn(float x = 0, float y = 0, float z = 0) =>
            thing.Place(Matrix4x4.CreateFromQuaternion(Euler(x, y, z)));

        public T Scale(float factor) => thing.Place(Matrix4x4.CreateScale(factor));

        public T Scale(float x, float y, float z) => thing.Place(Matrix4x4.CreateScale(x, y, z));

        /// <summary>Swaps left and right.</summary>
        public T Mirror() => thing.Scale(-1, 1, 1);

        /// <summary>Stands it at a spot on the floor, turned to a heading in degrees.</summary>
        public T At(float x, float z, float heading = 0) =>
            thing.Place(Matrix4x4.CreateFromQuaternion(Euler(0, heading, 0)) * Matrix4x4.CreateTranslation(x, 0, z));
    }

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(y),
            float.DegreesToRadians(x),
            float.DegreesToRadians(z)
        );
}
