using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>The game played by the built-in player on the horde's arena, one frame of 1/60 s at a time; every load of the arena gets the whole horde.</summary>
public sealed class HordeSession
{
    readonly HordeArena arena;

    public HordeSession(HordeLayout layout, int seed)
    {
        Game = new AutoplaySession(seed);
        arena = new HordeArena(layout);
        arena.Register(Game.Engine);
    }

    public AutoplaySession Game { get; }

    public void Frame()
    {
        Game.Frame();
        CompleteHorde();
    }

    /// <summary>One frame drawn in <paramref name="window"/>; its milliseconds.</summary>
    public double Frame(GameWindow window, string? screenshot, out bool written)
    {
        var ms = window.Frame(Game, screenshot, out written);
        CompleteHorde();
        return ms;
    }

    void CompleteHorde()
    {
        if (Game.LevelBuilt == ArenaScenes.Level0) arena.SpawnRest();
    }
}
