namespace GaleBlade.Desktop;

public static class ExitCodes
{
    public const int Success = 0;
    /// <summary>The program could not do its work: no display, a screenshot that could not be written, a replay that diverged.</summary>
    public const int Failure = 1;
    /// <summary>A bad option or value; nothing was started.</summary>
    public const int Usage = 2;
    /// <summary>A replay file that is missing, cut short, corrupt, foreign, or from another format or build: bad input too.</summary>
    public const int BadReplay = 2;
}
