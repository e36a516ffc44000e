namespace GaleBlade.Desktop;

public static class ExitCodes
{
    public const int Success = 0;
    /// <summary>The program could not do its work: no display, a screenshot that could not be written.</summary>
    public const int Failure = 1;
    /// <summary>A bad option or value; nothing was started.</summary>
    public const int Usage = 2;
}
