/*
 * Saves an animation of the object as indented JSON in a folder of this device, lists and deletes
 * such files, and makes animations of this object from them. A name becomes a path only through
 * PathOf, which gives null for one it refuses. Loading goes from GetFileAnimationJson through
 * ReadFile to CreateAnimation, with a freshly drawn id; LoadLocalAnimationExact rebases the poses
 * in between. Disk errors are logged by TryFile and reach the caller as false, null or an empty
 * list.
 */
using System.Text;
using Newtonsoft.Json;

namespace Tamlo.Client;

// Animations as files on this device, one to a file, to carry them from object to object.
public sealed partial class AnimationSystem
{
    private string Folder => Path.Combine(App.Platform.DataFolder, "Animations");

    /// <summary>
    /// A plain ratio, not a number out of 100: 3 and 2 give 1.5. A y of zero gives infinity or NaN,
    /// which is why Rebased asks Ratio first.
    /// </summary>
    public static float CalculatePercentage(float x, float y) => x / y;

    /// <returns>False if nothing was written.</returns>
    public bool OnClickSaveAnimationsLocaly(string animationName) =>
        GetAnimationByName(animationName) is { } animation
        && SaveIntoJson(animationName, JsonConvert.SerializeObject(animation, Formatting.Indented));

    public bool SaveIntoJson(string animationName, string json)
    {
        if (PathOf(animationName) is not { } path)
            return false;
        // Comes before the write, which needs the folder. If it cannot be made that is logged, and
        // the write then fails and returns false.
        CheckAnimationsDirectory();
        if (!Log.TryFile(() => SafeFile.Write(path, Encoding.UTF8.GetBytes(json))))
            return false;
        Log.Info("Saved animation");
        Log.Info(json);
        Log.Info(path);
        return true;
    }

    public void CheckAnimationsDirectory() => Log.TryFile(() => Directory.CreateDirectory(Folder));

    /// <summary>
    /// The names come without their extension, because PathOf adds .json again when one is chosen.
    /// No folder, as before the first save, gives an empty list.
    /// </summary>
    public List<string> ListFilesInDirectory()
    {
        List<string> names = [];
        if (Directory.Exists(Folder))
            Log.TryFile(() =>
                names.AddRange(
                    Directory
                        .GetFiles(Folder)
                        .Where(file => !SafeFile.IsDraft(file))
                        .Select(Path.GetFileNameWithoutExtension)!
                )
            );
        else
            Log.Error($"Directory not found: {Folder}");
        return names;
    }

    /// <summary>
    /// A refused name or a missing file is passed over without a word; a refusal by the disk is
    /// only logged.
    /// </summary>
    public void OnClickDeleteAnimationFile(string filename)
    {
        if (PathOf(filename) is { } path && File.Exists(path))
            Log.TryFile(() => File.Delete(path));
    }

    /// <summary>
    /// Null if the name is refused, the file is missing or the read fails; each case leaves a line
    /// in the log.
    /// </summary>
    public string? GetFileAnimationJson(string filename)
    {
        string? json = null;
        if (PathOf(filename) is { } path && File.Exists(path))
            Log.TryFile(() => json = File.ReadAllText(path));
        else
            Log.Error("Json file not found!!");
        return json;
    }

    /// <returns>Null if the file holds no animation, or the object has one of its name.</returns>
    public CustomAnimation? LoadLocalAnimation(string filename) =>
        ReadFile(filename) is { } saved ? CreateAnimation(saved.animationName, saved.steps, Identity.Draw()) : null;

    /// <summary>Moves all the steps alike, so that the first starts where the object is now.</summary>
    public CustomAnimation? LoadLocalAnimationExact(string filename)
    {
        if (ReadFile(filename) is not { } saved)
            return null;
        // All poses are measured from the start of the first step. An animation without steps has
        // no such origin and is created as it is.
        if (saved.steps is [{ startTransform: var origin }, ..])
            foreach (var step in saved.steps)
                step.SetPositions(Rebased(step.startTransform, origin), Rebased(step.endTransform, origin));
        return CreateAnimation(saved.animationName, saved.steps, Identity.Draw());
    }

    /// <summary>
    /// Position and angles keep their difference from the origin, and scale keeps its ratio. With
    /// the origin at x 2 and the object at x 10, a pose at x 5 lands at 13; a scale going from 2 to
    /// 3 on an object of scale 4 ends at 6. The differences are along the world's axes, so a turned
    /// object does not turn the path.
    /// </summary>
    private AnimationTransform Rebased(AnimationTransform pose, AnimationTransform origin)
    {
        // What grows out of nothing has no ratio.
        static float Ratio(float size, float first) => first == 0 ? size : CalculatePercentage(size, first);

        // Each axis is taken by itself. A scale that starts at 0 and grows to 1 becomes 0 and then
        // 4 on an object of scale 4, where dividing would give NaN and infinity.
        var (size, first) = (pose.GetScale(), origin.GetScale());
        return new(
            pose.GetPosition() - origin.GetPosition() + Object.Position,
            pose.GetEuler() - origin.GetEuler() + Object.Euler,
            new Vector3(Ratio(size.X, first.X), Ratio(size.Y, first.Y), Ratio(size.Z, first.Z)) * Object.LocalScale
        );
    }

    private CustomAnimation? ReadFile(string filename)
    {
        if (GetFileAnimationJson(filename) is not { } json)
            return null;
        var (saved, problem) = WebJson.Read<CustomAnimation>(json);
        // Valid JSON is not enough: a record with an empty name is refused too, since animations
        // are found by name.
        if (saved is { animationName: not "" })
            return saved;
        Log.Error($"The file {filename} holds no animation. {problem}");
        return null;
    }

    /// <summary>Null for a name that could lead out of the folder, on any system.</summary>
    private string? PathOf(string name) =>
        name is "" or ".." || name.IndexOfAny(['/', '\\', ':', .. Path.GetInvalidFileNameChars()]) >= 0
            ? null
            : Path.Combine(Folder, $"{name}.json");
}
