using System.Collections;
using GaleBlade.Engine;

public sealed partial class GameCtrl
{
    const float SwapDelay = 2f;
    const float ReloadGap = 0.3f;

    /// <summary>
    /// Set when a level change (through the portal, or a restart) starts, cleared when the next level has
    /// loaded: the first request wins, so two changes never unload the new level or load two at once.
    /// </summary>
    [NonSerialized] public bool changingLevel;

    /// <summary>After the hero's death: back to "level0" with no experience, no skill and the counter at 0.</summary>
    public void Restart()
    {
        if (RestartRun()) GamePanel.instance.deathCard.Show(SwapDelay, SwapDelay);
    }

    /// <summary>
    /// The same way back to "level0" as after a death, without the death card: the player chose it
    /// (the pause menu). False when a level change is already under way or no level is in play.
    /// </summary>
    public bool RestartRun()
    {
        if (!TryBeginLevelChange()) return false;
        GamePanel.instance.fadeImage.Fade(SwapDelay, SwapDelay);
        hasTornado = false;
        myExp = 0f;
        currentLv = 0;
        StartRoutine(WaitRestart());
        return true;
    }

    /// <summary>Leaves the level through the portal; started by <see cref="DeletePortal"/>, which has claimed the change.</summary>
    public IEnumerator WaitNextLevel()
    {
        // The level is swapped when the screen is covered.
        GamePanel.instance.fadeImage.Fade(SwapDelay, SwapDelay);
        yield return new WaitSeconds(SwapDelay);
        SdkCtrl.instance.FinishLevel();
        tally.CountCleared();
        UnloadLevel();
        // Real time: the next level comes even while a hit-stop has slowed the game down.
        yield return new WaitRealSeconds(ReloadGap);
        Scenes.LoadAdditive("level" + (currentLv + 1) % 2);
    }

    /// <summary>Reloads the first level; started by <see cref="Restart"/>, which has claimed the change.</summary>
    public IEnumerator WaitRestart()
    {
        yield return new WaitSeconds(SwapDelay);
        UnloadLevel();
        // The enemies themselves go with their scene.
        playerAIs.Clear();
        yield return new WaitRealSeconds(ReloadGap);
        tally.BeginRun(Time.TimeSinceStart);
        Scenes.LoadAdditive(Level0);
    }

    /// <summary>Claims the level change, unless one is under way or no level is in play yet.</summary>
    bool TryBeginLevelChange()
    {
        if (changingLevel || levelScene is null) return false;
        changingLevel = true;
        return true;
    }

    // The level this controller loaded, never "the active scene": that may be the main scene in the gap between levels.
    void UnloadLevel()
    {
        if (levelScene is not null) Scenes.UnloadAsync(levelScene);
    }
}
