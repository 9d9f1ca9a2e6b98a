namespace Tamlo.Client;

/// <summary>The emotes of the panel's slots, kept from one run to the next.</summary>
public sealed class InteractionSaver : Component
{
    public List<InteractionAnimation> SavedAnimationList = [];

    /// <summary>All that a slot can hold.</summary>
    public List<InteractionAnimation> Emotes = [];

    public static InteractionSaver instance => Slot.Require<InteractionSaver>();

    /// <summary>An emote that another slot holds changes places with this slot's.</summary>
    public void Put(int slot, InteractionAnimation emote)
    {
        if (SavedAnimationList.IndexOf(emote) is >= 0 and var other)
            SavedAnimationList[other] = SavedAnimationList[slot];
        SavedAnimationList[slot] = emote;
        foreach (var (place, each) in SavedAnimationList.Index())
            App.Settings.Set(SettingOf(place), each.animID);
    }

    /// <summary>Has the children of an object show the slots, in order.</summary>
    public void ShowIn(SceneObject parent)
    {
        foreach (var (child, emote) in parent.Children.Zip(SavedAnimationList))
            child.Require<InteractionElement>().Show(emote);
    }

    protected override void OnCreate()
    {
        if (!this.KeepIfFirst())
            return;
        for (var slot = 0; slot < SavedAnimationList.Count; slot++)
            if (Emotes.Find(emote => emote.animID == App.Settings.GetInt(SettingOf(slot))) is { } saved)
                SavedAnimationList[slot] = saved;
    }

    private static string SettingOf(int slot) => $"Emote{slot}";
}
