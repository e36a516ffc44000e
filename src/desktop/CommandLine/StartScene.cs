/*
 * Lists what `--scene` can start; Game is zero, the enum's default value.
 */
namespace GaleBlade.Desktop;

public enum StartScene
{
    Game,
    Showcase,
    Weapons,
}
