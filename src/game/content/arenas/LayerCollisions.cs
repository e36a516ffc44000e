namespace GaleBlade.Game;

/// <summary>
/// The project's layer collision matrix: every pair collides unless a rule below says otherwise.
/// Triggers keep to it as well, so it also decides which overlaps a trigger hears of.
/// </summary>
public static class LayerCollisions
{
    public static void Apply()
    {
        var self = Layers.NameToLayer("Self");
        var selfWeapon = Layers.NameToLayer("SelfWeapon");
        var ai = Layers.NameToLayer("AI");
        var aiWeapon = Layers.NameToLayer("AIWeapon");
        var aiFly = Layers.NameToLayer("aiFly");
        var aiHit = Layers.NameToLayer("aiHit");
        var die = Layers.NameToLayer("die");
        var ground = Layers.NameToLayer("ground");
        var sceneTool = Layers.NameToLayer("sceneTool");
        var bullet = Layers.NameToLayer("bullet");
        int[] living = [self, ai, aiHit, aiFly];

        // Living fighters are held at height 0 and stand on nothing: a ground contact would only add friction
        // that the slides are not tuned for. Dead enemies ("die") lose the hold and must land, or fall through the void.
        foreach (var fighter in living) Physics.IgnoreLayerCollision(fighter, ground);

        // Corpses lie where they fell for their last two seconds: nobody trips over them, and a drum does not
        // take a body for a live enemy.
        foreach (var fighter in living) Physics.IgnoreLayerCollision(die, fighter);
        Physics.IgnoreLayerCollision(die, die);
        Physics.IgnoreLayerCollision(die, sceneTool);

        // Enemies launched together fly apart untouched; they bowl over calm ones ("AI") on their way.
        Physics.IgnoreLayerCollision(aiFly, aiFly);

        // Weapons are looks (blows are found by distance), and the tornado's collider, on the hero's weapon
        // layer, sweeps by sphere queries: none of them may push or report anything.
        IgnoreAllBut(selfWeapon);
        IgnoreAllBut(aiWeapon);

        // Fire balls go through walls, ground and props; only the hero and calm enemies stop them.
        IgnoreAllBut(bullet, self, ai);
    }

    static void IgnoreAllBut(int layer, params ReadOnlySpan<int> kept)
    {
        for (var other = 0; other < LayerTable.Count; other++) Physics.IgnoreLayerCollision(layer, other, !kept.Contains(other));
    }
}
