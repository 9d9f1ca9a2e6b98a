using System.Collections;
using System.Reflection;
using Tamlo.Client;
using Tamlo.Content;

namespace Tamlo.Tests;

/// <summary>What the content carries, against the components that the client offers it.</summary>
public class SeamTests
{
    /// <summary>Added by the code that needs them, where and when it does.</summary>
    private static readonly Type[] MadeByCode =
    [
        typeof(BotFollow),
        typeof(CargoJoint),
        typeof(NetworkBundlePath),
        typeof(ScaleFixer),
        typeof(ShowKeyboard),
        typeof(TalkingAvatar),
        typeof(TamloEventOnPlayerTriggerEnter),
        typeof(TamloEventOnPlayerTriggerExit),
        typeof(TamloEventOnTargetClick),
        typeof(TamloEventOnTargetTriggerEnter),
        typeof(TamloEventOnTargetTriggerExit),
    ];

    /// <summary>
    /// Offered to whoever makes a scene, and used by none of ours: aids for checking imported models and layouts, a
    /// local template loader, a test button, a second loading bar, a collider button, the home's older back button,
    /// and the older avatar choice and IK passes that the VR body's solver stands in for.
    /// </summary>
    private static readonly Type[] Unused =
    [
        typeof(ScaleController),
        typeof(PivotCenter),
        typeof(ResizeScrollRectContent),
        typeof(RigidFreezer),
        typeof(RenderTextureGenerator),
        typeof(BundleInstantiator),
        typeof(ButtonInteraction),
        typeof(SliderTips),
        typeof(WorldSpaceClickDetector),
        typeof(HomeUiManager),
        typeof(AvatarSelectionManager),
        typeof(AvatarHolder),
        typeof(AvatarInputConverter),
        typeof(OffsetHand),
        typeof(iktest),
    ];

    private static IEnumerable<Type> Offered =>
        typeof(RuntimeMadeObject)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component)));

    [Fact]
    public void Every_component_is_carried_by_some_content_made_by_code_or_known_to_be_unused()
    {
        var carried = Carried(Everything);

        Assert.Empty(Offered.Except(carried).Except(MadeByCode).Except(Unused).Select(type => type.Name));
        Assert.Empty(MadeByCode.Concat(Unused).Intersect(carried).Select(type => type.Name));
    }

    /// <summary>So that a hostile peer, who tries every call of everything in each place, tries them all.</summary>
    [Fact]
    public void Every_component_with_remote_calls_is_carried_into_some_place()
    {
        string[] outside = ["StartScene", "LoginScene", "HomeScene", "LoadingScene", "LoadingScene2"];
        var carried = Carried(Everything.Where(content => !outside.Contains(content.Key)));

        var called = Offered.Where(type =>
            type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Any(method => method.IsDefined(typeof(RemoteCallAttribute)))
        );
        Assert.Empty(called.Except(carried).Select(type => type.Name));
    }

    private static IEnumerable<Packable> Everything =>
        [
            .. Catalogs.Shipped,
            .. Catalogs.Served,
            .. Catalogs.Spaces.Where(space => !space.IsBuiltIn).SelectMany(space => space.Contents),
        ];

    /// <summary>On the objects of the content, and of the templates that those refer to.</summary>
    private static HashSet<Type> Carried(IEnumerable<Packable> contents)
    {
        HashSet<Type> found = [];
        HashSet<SceneObject> seen = new(ReferenceEqualityComparer.Instance);
        Stack<SceneObject> waiting = new(contents.SelectMany(content => content.Make()));
        while (waiting.TryPop(out var root))
            foreach (var item in root.Tree.Where(seen.Add))
            foreach (var component in item.Components)
            {
                found.Add(component.GetType());
                foreach (var referred in References(component))
                    waiting.Push(referred.Root);
            }
        return found;
    }

    private static IEnumerable<SceneObject> References(Component component)
    {
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public;
        var type = component.GetType();
        var values = type.GetFields(Members)
            .Select(field => field.GetValue(component))
            .Concat(
                type.GetProperties(Members)
                    .Where(property => property.GetIndexParameters().Length == 0)
                    .Where(property => property.DeclaringType != typeof(Component))
                    .Select(property => Read(property, component))
            );
        foreach (var value in values)
        {
            IEnumerable items = value switch
            {
                IDictionary table => table.Values,
                IEnumerable list and not string => list,
                _ => new[] { value },
            };
            foreach (var item in items)
                if ((item as SceneObject ?? (item as Component)?.Object) is { } referred)
                    yield return referred;
        }
    }

    /// <summary>Some properties only answer once their component runs.</summary>
    private static object? Read(PropertyInfo property, Component component)
    {
        try
        {
            return property.GetValue(component);
        }
        catch (TargetInvocationException)
        {
            return null;
        }
    }
}
