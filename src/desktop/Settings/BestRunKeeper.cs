namespace GaleBlade.Desktop;

/// <summary>
/// Hands the remembered best run to the game's tally once the game is up, and saves the tally's best whenever a
/// run beats it. Checked every frame: two reference comparisons, nothing allocated until a run ends.
/// </summary>
/// <remarks>Scenes without the game (the showcase, the weapons scene) have no tally and are left alone.</remarks>
public sealed class BestRunKeeper(BestRunStore store)
{
    RunRecord? saved = store.Load();
    PlayTally? handedTo;

    public void Update()
    {
        var game = GameCtrl.instance;
        if (!GaleBlade.Engine.EngineObject.IsLive(game)) return;
        var tally = game.tally;
        if (!ReferenceEquals(handedTo, tally))
        {
            tally.best ??= saved;
            handedTo = tally;
        }
        if (tally.best is { } best && !ReferenceEquals(best, saved))
        {
            store.Save(best);
            saved = best;
        }
    }
}
