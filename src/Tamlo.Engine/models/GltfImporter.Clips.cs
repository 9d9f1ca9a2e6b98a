/*
 * Turns the file's animations into clips, whose tracks each hold the key times and values for one
 * property of one node. ImportClips passes a clip's channels to TracksOf, which chooses the
 * conversion by path; ValuesOf reads and converts the values, and TrackOf joins them to their
 * times. This must run after the nodes and their renderers are made, since the tracks look up
 * both.
 */
using static Tamlo.Engine.GltfFile;

namespace Tamlo.Engine;

internal sealed partial class GltfImporter
{
    private MotionClip[] ImportClips()
    {
        var clipNames = new UniqueNames();
        var clips = new MotionClip[document.Animations?.Length ?? 0];
        for (var i = 0; i < clips.Length; i++)
        {
            var animation = At(document.Animations, i, "animation");
            clips[i] = new()
            {
                Name = clipNames.Take(animation.Name, $"Clip {i}"),
                Tracks = [.. animation.Channels.SelectMany(channel => TracksOf(animation, channel))],
            };
        }
        return clips;
    }

    private IEnumerable<MotionTrack> TracksOf(Gltf.Animation animation, Gltf.Channel? channel)
    {
        // The objects are those of the imported scene, so a channel for a node outside it gives no
        // tracks, as does a channel without a node.
        if (channel?.Target.Node is not { } node || !objects.TryGetValue(node, out var target))
            return [];
        var curve = At(animation.Samplers, channel.Sampler, "animation sampler");
        // Positions and rotations are mirrored just as the nodes' own poses are, or an object
        // would jump when its clip starts. A mirror in X leaves scales alone.
        return channel.Target.Path switch
        {
            "translation" => [Track(Moves.Position, ValuesOf<Vector3>(curve, each => Mirrored(each).AsVector4()))],
            "rotation" => [Track(Moves.Rotation, ValuesOf<Vector4>(curve, MirroredRotation))],
            "scale" => [Track(Moves.Scale, ValuesOf<Vector3>(curve, each => each.AsVector4()))],
            "weights" => ShapeTracks(target.Get<MeshRenderer>()?.Mesh?.BlendShapes ?? []),
            _ => [],
        };

        // The file has the weights of all the shapes at the first key, then all at the second.
        IEnumerable<MotionTrack> ShapeTracks(BlendShape[] shapes)
        {
            var weights = ValuesOf<float>(curve, each => new(each, 0, 0, 0));
            for (var shape = 0; shape < shapes.Length; shape++)
            {
                // With 2 shapes and 6 weights there are 3 values for each shape, and shape 1 takes
                // weights 1, 3 and 5. Without shapes the loop does not run, so nothing is divided
                // by zero.
                var own = Enumerable
                    .Range(0, weights.Length / shapes.Length)
                    .Select(key => weights[key * shapes.Length + shape]);
                yield return Track(Moves.Shape, [.. own]) with
                {
                    Shape = shapes[shape].Name,
                };
            }
        }

        MotionTrack Track(Moves moves, Vector4[] values) =>
            TrackOf(curve, values) with
            {
                Target = target.Name,
                Moves = moves,
            };
    }

    private MotionTrack TrackOf(Gltf.Curve curve, Vector4[] values)
    {
        var times = file.Read<float>(curve.Input);
        file.Spend(200L + times.Length * sizeof(float));
        var track = new MotionTrack
        {
            Times = times.ToArray(),
            Values = values,
            Between = curve.Interpolation switch
            {
                "STEP" => Between.Step,
                "CUBICSPLINE" => Between.Cubic,
                _ => Between.Linear,
            },
        };
        Require(track.IsWellFormed, "an animation's keys are out of order or do not match its values");
        return track;
    }

    private Vector4[] ValuesOf<T>(Gltf.Curve curve, Converter<T, Vector4> convert)
        where T : struct
    {
        var values = file.Read<T>(curve.Output);
        // Counts 16 bytes for each value whatever the size of T, since the converted array holds
        // Vector4s.
        file.Spend(values.Length * 16L);
        return Array.ConvertAll(values.ToArray(), convert);
    }
}
