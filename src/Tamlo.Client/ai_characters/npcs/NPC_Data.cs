/*
 * Carries a character's settings from the form, where Describe fills them in, to SetupAvatar and
 * the talking code, which read them.
 */
namespace Tamlo.Client;

/// <summary>A scripted character. It is never sent or saved.</summary>
public sealed class NPC_Data
{
    public enum NPC_Language
    {
        En,
        Fr,
    }

    public enum NPC_Message_Order
    {
        SequenceAll,
        Random,
    }

    public NPC_Language npc_Language;
    public string npc_Name = "";
    public List<NPC_Message> messages = [];
    public string avatarURL = "";
    public NPC_Message_Order npc_messages_order;
    public bool showInMap = true;
    public float talkDetectionRadius = 5;
    public float hearRadius = 5;
    public Vector3 npc_Position;
    public Vector3 npc_Rotation;
    public Vector3 npc_Scale;
}

public sealed record NPC_Message(string message, int animation, NPC_Message.NPC_Expression expression)
{
    /// <summary>
    /// Order matters: the form casts a dropdown position straight to this enum, and PlayEmote uses
    /// the value less one as an index.
    /// </summary>
    public enum NPC_Expression
    {
        Normal,
        Happy,
        Angry,
        Sad,
    }
}
