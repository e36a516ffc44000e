/*
 * Checks the ground height that BlobShadowDrawer.TryFindGround picks for an object's shadow. Each
 * row of Casters places an object among the boxes of Grounds and gives the top expected under it,
 * or null where it must find none.
 */
namespace GaleBlade.Desktop.Tests.Rendering;

/// <summary>A court with its top at 0, a polished patch laid on it, and a ledge 2 up over one corner, beside the void.</summary>
public class BlobShadowGroundTests
{
    static readonly Bounds[] Grounds =
    [
        new(new Vector3(-10f, -3f, 0f), new Vector3(10f, 0f, 20f)),
        new(new Vector3(-3f, -0.03f, 0f), new Vector3(3f, 0.03f, 6f)),
        new(new Vector3(5f, 1f, 5f), new Vector3(10f, 2f, 10f)),
    ];

    /// <summary>
    /// Ground slightly above the object's bottom still counts: feet at 0 find the patch at 0.03.
    /// Ground 2 above it does not, which rules out the ledge overhead and the court for an object
    /// that has fallen to -2.
    /// </summary>
    public static TheoryData<string, float, float, float, float?> Casters => new()
    {
        { "standing on the court", 0f, 0f, 10f, 0f },
        { "standing on the patch, feet in its stones", 0f, 0f, 3f, 0.03f },
        { "flying over the court", 0f, 3f, 10f, 0f },
        { "standing on the ledge", 7f, 2f, 7f, 2f },
        { "standing on the court under the ledge", 7f, 0f, 7f, 0f },
        { "thrown out over the void", 30f, 0.5f, 10f, null },
        { "fallen below the court", 0f, -2f, 10f, null },
    };

    [Theory]
    [MemberData(nameof(Casters))]
    public void AShadowLiesOnTheHighestGroundUnderItsObjectAndNowhereWithoutGround(string where, float x, float bottom, float z, float? top)
    {
        var found = BlobShadowDrawer.TryFindGround(Grounds, x, z, bottom, out var ground);

        Assert.True(found == top.HasValue, $"a fighter {where} {(found ? "casts" : "casts no")} shadow");
        if (top is { } expected) Assert.Equal(expected, ground, 4);
    }
}
