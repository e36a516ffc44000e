using System.Diagnostics;

namespace GaleBlade.Engine;

/// <summary>
/// Checks of what must always hold, made where a breach would otherwise surface frames later and far away.
/// They run in Debug builds only: in Release the calls, arguments included, compile away.
/// </summary>
public static class Invariant
{
    /// <summary>Throws, naming <paramref name="subject"/>, unless <paramref name="holds"/>.</summary>
    /// <param name="broken">What went wrong, read after the subject's name: "was started twice".</param>
    [Conditional("DEBUG")]
    public static void That(bool holds, object subject, string broken)
    {
        if (!holds) throw new InvariantException($"{subject} {broken}.");
    }
}
