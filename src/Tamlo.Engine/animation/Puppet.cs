namespace Tamlo.Engine;

/// <summary>Clips tied to the objects of one tree, which it poses.</summary>
internal sealed class Puppet
{
    private readonly Dictionary<MotionClip, (MotionTrack Track, Channel Channel)[]> ties = [];
    private Dictionary<Place, Channel> channels = [];

    /// <summary>Whether something that it moves has been destroyed.</summary>
    public bool IsBroken { get; private set; }

    public void Tie(SceneObject root, IEnumerable<MotionClip> clips)
    {
        // A model on its way out, or switched off, yields its names to the one that replaces it.
        Dictionary<string, SceneObject> named = new() { [""] = root };
        foreach (var each in root.Tree.Where(each => !each.IsDoomed).OrderBy(each => !each.IsLive))
            named.TryAdd(each.Name, each);

        // What was moved before is no longer at rest, so its channel is kept.
        (var earlier, channels, IsBroken) = (channels, [], false);
        ties.Clear();
        foreach (var clip in clips.Distinct())
            ties[clip] =
            [
                .. from track in clip.Tracks
                where named.ContainsKey(track.Target) && track.IsWellFormed
                from place in PlacesOf(track, named[track.Target])
                select (track, ChannelOf(place)),
            ];

        Channel ChannelOf(Place place) =>
            channels[place] = channels.GetValueOrDefault(place) ?? earlier.GetValueOrDefault(place) ?? new(place);
    }

    /// <summary>Keeps the pose last shown as the one to fade from.</summary>
    public void Freeze()
    {
        foreach (var channel in channels.Values)
            channel.From = channel.Shown;
    }

    /// <summary>Shows a mix of two clips. If the earlier has no state, the frozen pose stands in for it.</summary>
    public void Show(in Playhead earlier, in Playhead current, float amount)
    {
        if (earlier.State is not null)
        {
            Sample(earlier);
            foreach (var channel in channels.Values)
                channel.From = channel.To;
        }
        Sample(current);
        foreach (var channel in channels.Values)
        {
            IsBroken |= channel.Place.Object.IsDestroyed;
            channel.Show(amount);
        }
    }

    private void Sample(in Playhead playhead)
    {
        foreach (var channel in channels.Values)
            channel.To = channel.Rest;
        if (playhead.State?.Clip is { } clip && ties.TryGetValue(clip, out var tied))
            foreach (var (track, channel) in tied)
                channel.To = track.At(playhead.Time);
    }

    private static IEnumerable<Place> PlacesOf(MotionTrack track, SceneObject target) =>
        track.Moves != Moves.Shape
            ? [new(target, track.Moves)]
            : from part in target
                .Children.Where(child => child.Name.StartsWith(target.Name + MotionTrack.PartMark))
                .Prepend(target)
            from renderer in part.All<MeshRenderer>()
            let shape = Array.FindIndex(renderer.Mesh?.BlendShapes ?? [], each => each.Name == track.Shape)
            where shape >= 0 && shape < renderer.ShapeWeights.Length
            select new Place(part, Moves.Shape, renderer, shape);

    private readonly record struct Place(SceneObject Object, Moves Moves, MeshRenderer? Renderer = null, int Shape = 0)
    {
        public Vector4 Read() =>
            Moves switch
            {
                Moves.Position => Object.LocalPosition.AsVector4(),
                Moves.Rotation => Object.LocalRotation.AsVector4(),
                Moves.Shape => new(Renderer!.ShapeWeights[Shape], 0, 0, 0),
                _ => Object.LocalScale.AsVector4(),
            };

        public void Write(Vector4 value)
        {
            if (Moves == Moves.Position)
                Object.LocalPosition = value.AsVector3();
            else if (Moves == Moves.Scale)
                Object.LocalScale = value.AsVector3();
            else if (Moves == Moves.Shape)
                Renderer!.ShapeWeights[Shape] = value.X;
            else if (float.IsNormal(value.LengthSquared()))
                Object.LocalRotation = Vector4.Normalize(value).AsQuaternion();
        }
    }

    private sealed class Channel
    {
        public Channel(Place place)
        {
            Place = place;
            Rest = Shown = From = place.Read();
        }

        public Place Place { get; }
        public Vector4 Rest { get; }
        public Vector4 From { get; set; }
        public Vector4 To { get; set; }
        public Vector4 Shown { get; private set; }

        public void Show(float amount)
        {
            var value = amount < 1 ? MotionTrack.Mix(Place.Moves, From, To, amount) : To;

            // Bones are reset every frame, so that what is added to them afterwards does not pile up.
            // A face that no clip is moving is left to whoever else sets it.
            if (Place.Moves != Moves.Shape || value != Shown)
                Place.Write(value);
            Shown = value;
        }
    }
}
