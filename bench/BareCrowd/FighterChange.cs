using GaleBlade.Engine;

namespace GaleBlade.Bench;

/// <summary>
/// What the game did to one fighter's body in a frame: a new layer or new locks (a dead enemy drops the height lock
/// and goes onto the corpses' layer), or the fighter was removed. <see cref="Fighter"/> 0 is the hero, then the
/// enemies in spawning order.
/// </summary>
public readonly record struct FighterChange(int Fighter, int Layer, RigidBodyConstraints Constraints, bool Removed);
