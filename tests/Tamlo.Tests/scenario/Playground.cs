/*
 * Provides the room in which the event tests play, and the short language in which they write
 * events. Open builds a scene whose objects are known by their ids, and the members added to
 * Attendee reach a client's own managers, counter and lists. Record turns a text such as
 * "HideObject twin; AddToCounter count 1" into the record the relay sends, Author sends it, and
 * SendStart must follow before the event reacts. What one client sends reaches the others after a
 * moment, which Tell waits for.
 */
using Tamlo.Client;
using static Tamlo.Client.TamloTriggerEventManager;

namespace Tamlo.Tests;

/// <summary>A scene with something for every kind of entry, and events written as short texts.</summary>
internal static class Playground
{
    /// <summary>
    /// Pieces of the scene's JSON, put into the entries below. Without gravity and kinematic, the
    /// objects stay where the tests expect them.
    /// </summary>
    private const string Still = "'gravity': false, 'kinematic': true";
    private const string Small = $"'Fichier': 'Crate.glb', 'Scale': [0.5, 0.5, 0.5], {Still}";

    /// <param name="stored">More lists for its scene file, each after a comma.</param>
    public static Exhibition Open(string stored = "") =>
        new(
            $$"""
            'Documents': [
              { 'randomNumber': 'bell', 'Position': [-1, 1, 2.5], {{Small}} },
              { 'randomNumber': 'crate', 'Position': [-3, 1, 3], {{Small}} },
              { 'randomNumber': 'twin', 'Position': [-4, 1, 3], {{Small}} },
              { 'randomNumber': 'spare', 'Position': [-5, 1, 3], {{Small}} },
              { 'randomNumber': 'zone', 'Fichier': 'Crate.glb', 'Position': [2, 2.2, 4], {{Still}} },
              { 'randomNumber': 'hopper', 'Fichier': 'Hopper.glb', 'Position': [-4, 2, 4], {{Still}} },
              { 'randomNumber': 'sound', 'Fichier': 'Tone.ogg', 'Position': [-3, 2, 4], {{Still}} },
              { 'randomNumber': 'count', 'Type': 'UnityObject', 'Description': 'Objects/Counter', 'Position': [-2, 2, 4], {{Still}} },
              { 'randomNumber': 'die', 'Type': 'UnityObject', 'Description': 'Objects/Die', 'Position': [-1, 2, 4], {{Still}} }],
            'animations': [{ 'objectid': 'crate', 'animations': [{ 'animationName': '007', 'steps': [
              { 'stepName': 'Up', 'startTransform': {{Pose(1)}}, 'endTransform': {{Pose(2)}} }] }] }]
            {{stored}}
            """
        );

    extension(Attendee client)
    {
        // These look up the managers of the client they are called on, so teacher.Events and
        // anna.Events are separate copies, and a test can compare them.
        public NetworkEventsTriggerManager Relay => client.The<NetworkEventsTriggerManager>();
        public TamloTriggerEventManager Events => client.The<TamloTriggerEventManager>();
        public TamloEventsScenarios Runner => client.The<TamloEventsScenarios>();
        public int Count => client.Placed("count").Object.Require<CounterVariable>().value;

        /// <summary>Its events, each with its name and whether it is started, then its tasks as authored.</summary>
        public string Lists =>
            string.Join(' ', client.Events.tamloEventsList.Select(it => $"{it.eventName}{(it.isStarted ? "*" : "")}"))
            + " | "
            + string.Join(' ', client.Runner.ToRecords().Select(task => $"{task.eventid}:{task.duration}"));

        /// <summary>Sends something through the relay, and lets it reach everybody.</summary>
        public Attendee Tell(Action<NetworkEventsTriggerManager> send)
        {
            // Do carries out the sending on this client, and the pass after it gives the message
            // time to arrive. Without it, a lookup on another client right after the call could
            // come too early.
            client.Do(() => send(client.Relay));
            client.Pass(0.1f);
            return client;
        }

        // The event is created but not armed. The default trigger is the enum's zero value, which
        // reacts to a click on the main object, so Ring fires an event written with the defaults.
        public Attendee Author(string id, string entries, string main = "bell", TamloTriggersType trigger = default) =>
            client.Tell(relay => relay.SendCreate(client.Record(id, entries, main, trigger)));

        /// <summary>As the editor writes it. An entry is its kind, its target and perhaps one more word.</summary>
        public SerializedEvent Record(
            string id,
            string entries,
            string main = "bell",
            TamloTriggersType trigger = default
        )
        {
            // Records name objects by the id of their network view, so each object named must
            // already be placed on this client.
            int ViewOf(string name) => client.Placed(name).View.Id;
            SerializedEvent record = new()
            {
                id = id,
                eventName = id,
                eventDescription = $"Do {id}",
                mainObjectViewID = ViewOf(main),
                TriggerId = (int)trigger,
            };
            foreach (var words in entries.Split("; ").Select(entry => entry.Split(' ')))
            {
                // Conditions are told from actions by their first letters, Is. The target is the
                // second word, so an entry without one fails here.
                var (target, isAction) = (ViewOf(words[1]), !words[0].StartsWith("Is"));
                // The meaning of the third word depends on the kind: a parent is looked up and
                // passed as its view id, an animation goes by its name, and anything else, such as
                // the 5 in "AddToCounter count 5", goes in as name. "ChangeParent twin" has no
                // third word and falls to the last case, which leaves the parent out.
                DoubleTargetViewId targets = words switch
                {
                    ["ChangeParent", _, var parent] => new(target, $"{ViewOf(parent)}"),
                    ["StartAnimation", _, var animation] => new(target, animation),
                    [_, _, var word] => new(target, name: word),
                    _ => new(target),
                };
                // Actions and conditions are numbered separately, so isAction goes along. A
                // misspelt kind that has no number throws here instead of giving an event that
                // does nothing.
                record.AddEntry(KindNumber(words[0], isAction)!.Value, isAction, targets);
            }
            return record;
        }

        // Clicks the bell as this client. A caller passes 0 when it wants to look at the run right
        // from its start.
        public void Ring(float thenPass = 0.2f) => client.Click(client.Placed("bell").Object).Pass(thenPass);
    }

    /// <summary>
    /// Keeps the crate's own place and scale and varies the height alone, so the animation 007
    /// lifts it straight up from 1, where it stands, to 2.
    /// </summary>
    private static string Pose(int height) =>
        $"{{ 'localPosition': {{ 'x': -3, 'y': {height}, 'z': 3 }}, 'localEulerAngles': {{}}, 'localScale': {{ 'x': 0.5, 'y': 0.5, 'z': 0.5 }} }}";
}
