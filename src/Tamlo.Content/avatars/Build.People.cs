using Tamlo.Art;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>An avatar whose animator follows one of the <see cref="AvatarGraphs"/>.</summary>
    public static SceneObject Person(string name, AvatarLook look, MotionGraph graph) =>
        Model
            .Import(Avatar.ToGlb(look))
            .Template.Where(person => person.Name = name)
            .With(new Animator { Graph = graph }, FootShade());

    /// <summary>An avatar who does one thing all day, such as "Sit" or "Talk3".</summary>
    public static SceneObject Person(string name, AvatarLook look, string clip) =>
        Person(name, look, AvatarGraphs.Looping(clip));
}
