/*
 * Loads a character's look and later applies its data. LoadNewAvatar swaps the avatar, starts
 * WakeUp and calls back; SetupAvatar may only follow that, since it uses Avatar without a check.
 * The voice depends on both the language and the avatar's sex, so it is worked out at both stages.
 */
using static Tamlo.Client.NPC_Data;

namespace Tamlo.Client;

/// <summary>A scripted character. Only its creator gives it a look and messages; for the others it stays an empty object.</summary>
public sealed partial class NPC_Creator : Component
{
    private const float LipSyncDelay = 0.5f;
    private const float SettlingTime = 3;

    public MotionGraph Animations = null!;
    public SceneObject LabelTemplate = null!;

    private Label? label;

    public NPC_Data npcData { get; private set; } = new();
    public bool isLoadingAvatar { get; private set; }
    public TalkingAvatar? Avatar { get; private set; }
    public SpeechVoice ttsLanguage { get; private set; }

    /// <summary>
    /// Avatar is null from the start of a load until its end, and overlaps and the form's checks
    /// treat that as not ready. The callback comes last, once the voice is configured.
    /// </summary>
    public void LoadNewAvatar(string address, Action<TalkingAvatar> onLoaded) =>
        Run(async () =>
        {
            isLoadingAvatar = true;
            Avatar?.Object.Destroy();
            Avatar = null;
            Avatar = await TalkingAvatar.Load(this, address, Animations);
            (Avatar.Voice.SpatialBlend, Avatar.Voice.NearRange, Avatar.Voice.Range) = (1, 1, npcData.hearRadius);
            isLoadingAvatar = false;
            // English serves until SetupAvatar brings the chosen language; IsFemale can be read
            // only now that the avatar is here.
            UpdateLanguage(NPC_Language.En);
            Avatar.Run(WakeUp(Avatar));
            onLoaded(Avatar);
        });

    /// <summary>For one whose look has loaded.</summary>
    public void SetupAvatar(NPC_Data data)
    {
        npcData = data;
        if (data.showInMap)
            Object.Require<MapBlip>().AddBlip();
        UpdateLanguage(data.npc_Language);
        (Avatar!.Object.Name, Object.Name) = (data.npc_Name, $"NPC_{data.npc_Name}");
        (Object.Position, Object.Euler, Object.LocalScale) = (data.npc_Position, data.npc_Rotation, data.npc_Scale);
        Avatar.Voice.Range = data.hearRadius;
        // Entering this sphere is what sets off OnOverlapStarted, so its radius is the distance at
        // which talking begins.
        Object.Add(new SphereCollider { IsTrigger = true, Radius = data.talkDetectionRadius });
        label = Avatar.AddLabel(LabelTemplate).GetInTree<Label>();
        label?.Text = data.npc_Name;
    }

    /// <summary>
    /// French is the only language matched by name; anything else falls through to the English
    /// voices.
    /// </summary>
    private static SpeechVoice GetVoiceFromList(NPC_Language language, bool isFemale) =>
        (language, isFemale) switch
        {
            (NPC_Language.Fr, true) => SpeechVoice.FrenchWoman,
            (NPC_Language.Fr, false) => SpeechVoice.FrenchMan,
            (_, true) => SpeechVoice.EnglishWoman,
            _ => SpeechVoice.EnglishMan,
        };

    private void UpdateLanguage(NPC_Language language) => ttsLanguage = GetVoiceFromList(language, Avatar!.IsFemale);

    private IEnumerable<Wait> WakeUp(TalkingAvatar avatar)
    {
        yield return Wait.Seconds(LipSyncDelay);
        avatar.Face.Voice = avatar.Voice;
        yield return Wait.Seconds(SettlingTime);
        // Comes 0.5 + 3 = 3.5 seconds after loading. Until then queueStarted keeps its initial
        // true, and overlaps are ignored.
        queueStarted = false;
    }
}
