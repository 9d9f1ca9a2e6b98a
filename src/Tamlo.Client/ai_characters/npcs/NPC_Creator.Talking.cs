/*
 * Makes the character speak when the local player's controller overlaps it. OnOverlapStarted
 * chooses the messages and starts TalkQueue, which waits for Talk to finish each one. The gate is
 * queueStarted: WakeUp first opens it, an overlap shuts it, and the end of the queue opens it
 * again.
 */
using System.Collections.Immutable;

namespace Tamlo.Client;

// Saying its messages to the player who walks up.
public sealed partial class NPC_Creator
{
    private const float PauseBetweenMessages = 1;
    private const float ProblemTime = 5;

    /// <summary>For every expression but the normal one, in their order.</summary>
    private static readonly ImmutableArray<FacialExpression> Emotes =
    [
        new("Smile Emote", ("mouthSmile", 0.6f)),
        new("Angry", ("browInnerUp", -0.8f), ("eyeWideLeft", -0.6f), ("eyeWideRight", -0.6f)),
        new("Sad Emote", ("browInnerUp", 0.81f), ("mouthFunnel", -0.69f), ("jawOpen", 0.05f), ("mouthSmile", -0.72f)),
    ];

    /// <summary>It is talking, or is not yet ready to.</summary>
    public bool queueStarted { get; private set; } = true;

    /// <summary>
    /// Emotes has no entry for Normal, hence the minus one: Happy (1) takes entry 0, while Normal
    /// (0) asks for entry -1 and gets the default instead of an exception.
    /// </summary>
    public static void PlayEmote(FaceAnimator emoter, NPC_Message.NPC_Expression expression) =>
        emoter.Show(Emotes.ElementAtOrDefault((int)expression - 1));

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (queueStarted || Avatar is null || overlap.Other != PlayerNetworkSetup.Instance?.controller)
            return;
        queueStarted = true;
        var all = npcData.messages;
        // Random needs at least one message, which the form's CheckFields ensures. The default
        // data has none but uses SequenceAll, so its queue simply ends.
        var picksOne = npcData.npc_messages_order == NPC_Data.NPC_Message_Order.Random;
        Avatar.Run(TalkQueue(Avatar, picksOne ? [all[App.Random.Next(all.Count)]] : all));
    }

    private IEnumerable<Wait> TalkQueue(TalkingAvatar avatar, List<NPC_Message> messages)
    {
        foreach (var (index, message) in messages.Index())
        {
            if (index > 0)
                yield return Wait.Seconds(PauseBetweenMessages);
            yield return Wait.For(Talk(avatar, message));
        }
        queueStarted = false;
    }

    private IEnumerable<Wait> Talk(TalkingAvatar avatar, NPC_Message message)
    {
        PlayEmote(avatar.Face, message.expression);
        var speech = TalkingAvatar.Synthesize(this, message.message, ttsLanguage);
        yield return speech;
        var (clip, problem) = speech.Outcome();

        avatar.Say(clip, message.animation);
        label?.Text = problem ?? npcData.npc_Name;
        // Success lasts until the voice stops; a problem stands in the label for five seconds
        // before the name returns.
        yield return problem is null ? Wait.Until(() => !avatar.Voice.IsPlaying) : Wait.Seconds(ProblemTime);
        label?.Text = npcData.npc_Name;
        avatar.Animate(TalkingAvatar.Idle);
    }
}
