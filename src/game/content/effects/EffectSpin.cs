using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>Turns its node about its local up axis, so that the particles it carries swirl.</summary>
public sealed class EffectSpin : Behaviour
{
    public float degreesPerSecond = 360f;

    protected override void OnUpdate() =>
        Node.LocalRotation *= Quat.AngleAxis(degreesPerSecond * Time.DeltaTime, Vector3.UnitY);
}
