/*
 * Collects the numbers of one benchmark run: the run loop calls Add after each fight frame it
 * counts, raises Skipped for the others, and calls Finish once at the end. Only sums are kept for
 * bytes, figures, standing enemies and awake bodies, and Summary divides them by the number of
 * frame times in Ms. A null size marks a headless run, which leaves the figures in view out of the
 * text.
 */
using System.Globalization;
using GaleBlade.Desktop;
using GaleBlade.Engine;

namespace GaleBlade.Bench;

/// <summary>The measured fight frames of one run of the horde benchmark, and how the run went.</summary>
public sealed class HordeRun(int warmUpFrames, WindowSize? size)
{
    long bytes;
    long figures;
    int mostFigures;
    long standing;
    long awake;
    string end = "";

    public WindowSize Size => size ?? WindowSize.Default;
    public List<double> Ms { get; } = [];
    public int Skipped { get; set; }
    public bool ScreenshotWritten { get; set; }
    public double BytesPerFrame => (double)bytes / Ms.Count;

    public string Summary => string.Create(CultureInfo.InvariantCulture,
        $"{Ms.Count} fight frames measured after {warmUpFrames} warm-up frames ({Skipped} without a fight not counted), median {Statistics.Median(Ms):F2} ms ({1000.0 / Statistics.Median(Ms):F1} fps), p95 {Statistics.Percentile(Ms, 0.95):F2} ms, {BytesPerFrame:F1} B/frame; per frame {(double)standing / Ms.Count:F0} enemies standing, {(double)awake / Ms.Count:F0} awake bodies{Figures}; {end}");

    string Figures => size is null ? "" : string.Create(CultureInfo.InvariantCulture, $", {(double)figures / Ms.Count:F0} figures in view (at most {mostFigures})");

    /// <summary>
    /// Call it right after the frame it measures, before the next one runs: the standing enemies
    /// and awake bodies are read here from the live game, not passed in.
    /// </summary>
    public void Add(double ms, long frameBytes, int inView)
    {
        Ms.Add(ms);
        bytes += frameBytes;
        figures += inView;
        mostFigures = Math.Max(mostFigures, inView);
        standing += StandingEnemies();
        awake += GameEngine.Current.Physics.AwakeBodyCount;
    }

    /// <summary>Takes down how the run ended: the game's line, and for a drawn run the meshes on the card.</summary>
    public void Finish(GameEngine engine, int? meshesOnCard)
    {
        // The text is fixed now because GameReport reads the game as it stands at this moment,
        // while Summary is printed later.
        end = meshesOnCard is { } meshes ? $"{meshes} meshes on the card, {engine.Rendering.SkinnedMeshRenderers.Count} skinned renderers; {GameReport.Read()}" : GameReport.Read().ToString();
    }

    static int StandingEnemies()
    {
        var count = 0;
        // A dying enemy can still be in the list, so its state is checked as well as its being
        // live.
        foreach (var enemy in GameCtrl.instance.playerAIs)
            if (EngineObject.IsLive(enemy) && enemy.state != PlayerState.die) count++;
        return count;
    }
}
