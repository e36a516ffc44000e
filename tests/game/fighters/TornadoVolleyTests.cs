/*
 * Calls the hero's Hit and ForceHit directly and counts the active tornadoes in the pool, with and
 * without the skill.
 */
namespace GaleBlade.Game.Tests.fighters;

public class TornadoVolleyTests
{
    [Theory]
    [InlineData(false, 0, false, 0)]
    [InlineData(true, 1, false, 0)]
    [InlineData(true, 2, false, 0)]
    // The attack's entry has already moved the combo on: 0 here is its third step.
    [InlineData(true, 0, false, 3)]
    [InlineData(true, 1, true, 3)]
    public void WithTheSkillEveryThirdComboStepAndEveryChargedBlowThrowAFanOfThree(bool skill, int attackType, bool charged, int tornadoes)
    {
        var engine = CombatArena.Create();
        // The pool needs its tornado prototype before the blow that may spawn from it.
        ObjectPooler.instance.tornadoGO = PoolPrototypes.CreateTornado();
        var hero = CombatArena.Hero(Vector3.Zero);
        engine.Frames(1);
        GameCtrl.instance.hasTornado = skill;
        hero.AttackType = attackType;

        if (charged) hero.ForceHit();
        else hero.Hit();

        var thrown = ObjectPooler.instance.pooledObjects.Where(o => o.ActiveInHierarchy && o.CompareTag("tornado")).ToList();
        Assert.Equal(tornadoes, thrown.Count);
        // Yaws above 180 are brought to their negative form, so 330 becomes -30 and the sorted fan
        // reads -30, 0, 30.
        var yaws = thrown.Select(o => MathF.Round(Quat.ToEuler(o.Node.Rotation).Y)).Select(y => y > 180f ? y - 360f : y).OrderBy(y => y);
        if (tornadoes > 0) Assert.Equal(new[] { -30f, 0f, 30f }, yaws);
    }
}
