// PLACEHOLDER: replaced at merge
namespace GaleBlade.Game;

public static class LayerCollisions
{
    public static void Apply() { }
}
