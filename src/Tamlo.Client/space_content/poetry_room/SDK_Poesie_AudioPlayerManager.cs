/*
 * Adds up the listens of the poems in its list and unlocks the quit button once they are spent.
 * Each poem's Play raises its new count, which Count copies to the whole list, and then its new
 * state, which makes CheckQuit run again. That second check matters, because the count arrives
 * while the starting poem is still Stopped.
 */
namespace Tamlo.Client;

/// <summary>A visitor's budget of listens, shared by all the poems. When it is spent, the visitor may quit.</summary>
public sealed class SDK_Poesie_AudioPlayerManager : Component
{
    public List<SDK_Poesie_AudioPlayerUI> audioPlayerUIs = [];
    public bool isLimitedPlayCount;
    public int limitNumber = 3;
    public Label? ecouteCounterText;
    public Button buttonQuit = null!;

    /// <summary>
    /// Starts at -1 so that the first ShowBudget, at 0 listens, still writes the label.
    /// </summary>
    private int previousPlayCounter = -1;

    /// <summary>Some poem has a limit of its own.</summary>
    private bool haveLimit_apUI;

    public int playCounter { get; private set; }

    /// <summary>The first poem that is playing or paused.</summary>
    public SDK_Poesie_AudioPlayerUI? Current => audioPlayerUIs.Find(poem => poem.MyAudioState != AudioState.Stopped);

    /// <summary>
    /// An empty list passes this test, so CheckQuit also asks for haveLimit_apUI. With limits of 2
    /// and 3, it takes 3 shared listens.
    /// </summary>
    private bool all_apUI_exidedLimits => audioPlayerUIs.TrueForAll(poem => poem.playCounter >= poem.limitNumber);

    public void QuitApplication()
    {
        Log.Info("quit");
        App.Quit();
    }

    protected override void OnStart()
    {
        foreach (var poem in audioPlayerUIs)
        {
            if (isLimitedPlayCount)
                poem.Limit(limitNumber);
            else
                haveLimit_apUI |= poem.isLimitedPlayCount;
            poem.OnPlayStateChanged.Add(this, _ => CheckQuit());
            poem.OnPlayCounterChanged.Add(this, change => Count(change.NewCounter));
        }
        buttonQuit.Clicked.Add(QuitApplication);
        buttonQuit.Interactable = false;
        ShowBudget();
    }

    private void Count(int counter)
    {
        // The poem has already added one to the shared count: after one listen to a first poem all
        // stand at 1, so starting a second reports 2. Setting the counters here raises no signal,
        // so Count doesn't call itself.
        playCounter = Math.Max(playCounter, counter);
        audioPlayerUIs.ForEach(poem => poem.playCounter = playCounter);
        ShowBudget();
        CheckQuit();
    }

    private void ShowBudget()
    {
        if (playCounter == previousPlayCounter || ecouteCounterText is null)
            return;
        previousPlayCounter = playCounter;
        var left = limitNumber - playCounter;
        var farewell = left <= 0 ? "\n Vous pouvez quitter l'application." : "";
        ecouteCounterText.Text = $"Il vous reste : {left} écoutes {farewell}";
    }

    private void CheckQuit() =>
        buttonQuit.Interactable =
            Current is null
            && ((isLimitedPlayCount && playCounter >= limitNumber) || (haveLimit_apUI && all_apUI_exidedLimits));
}
