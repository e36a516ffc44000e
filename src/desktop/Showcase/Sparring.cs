using System.Collections;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>
/// Plays a figure's attacks one after another, with a rest in between, as the game's attack state would start them.
/// The clips call the fighters' blow operations at their cut and impact frames; a sparring figure strikes the
/// air, so it takes those calls and does nothing with them.
/// </summary>
public sealed class Sparring : Behaviour
{
    /// <summary>The hero plays its three combo swings and its charged blow; an enemy its one attack.</summary>
    public bool Combo;
    public float Rest = 1.2f;
    public float Delay;

    int next;

    protected override void OnStart() => StartRoutine(Spar());

    public void AttackStartCallBack() { }

    public void Hit() { }

    public void ForceHit() { }

    public void AttackEndCallBack() { }

    IEnumerator Spar()
    {
        var animator = SceneObject.GetComponent<Animator>()!;
        yield return new WaitSeconds(Delay);
        while (true)
        {
            var charged = Combo && next == 3;
            if (charged)
            {
                animator.SetTrigger(FighterParameters.ForceAttack);
            }
            else
            {
                animator.SetInteger(FighterParameters.AttackType, Combo ? next : 0);
                animator.SetTrigger(FighterParameters.Attack);
            }
            next = Combo ? (next + 1) % 4 : 0;
            yield return null;
            while (animator.CurrentState.NormalizedTime < 1f) yield return null;
            animator.SetTrigger(FighterParameters.Idle);
            yield return new WaitSeconds(Rest);
        }
    }
}
