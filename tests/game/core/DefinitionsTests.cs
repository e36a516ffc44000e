/*
 * Covers the small shared definitions of the game: vector helpers, layer masks and tags, anchor
 * lookup and the loading of the weapon asset. Most tests call one static helper and compare exact
 * values. The two asset tests instead run a single engine frame and then read what ResourceMgr
 * holds.
 */
namespace GaleBlade.Game.Tests;

public class DefinitionsTests
{
    readonly GameEngine engine = FreshGame.Content(seed: 3);

    /// <summary>
    /// In the third row y is dropped and (3, 0, 4), of length 5, becomes (0.6, 0, 0.8). The first
    /// two rows have no horizontal part and must give zero, where a plain division by the length
    /// would give NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(3f, 7f, 4f, 0.6f, 0f, 0.8f)]
    [InlineData(-2f, 1f, 0f, -1f, 0f, 0f)]
    public void NormorlizeWithoutYKeepsOnlyTheHorizontalDirection(float x, float y, float z, float ex, float ey, float ez)
    {
        var result = GameUtils.NormorlizeWithoutY(new Vector3(x, y, z));
        Assert.Equal(new Vector3(ex, ey, ez), result);
    }

    [Fact]
    public void JoystickVectorBecomesAGroundDirectionOfTheSameLength()
    {
        // The stick's y becomes the world's z. The length stays 0.5, the root of 0.09 + 0.16, so a
        // half-pushed stick keeps its strength.
        var world = GameUtils.JoyStickVector2ToWorldVector3(new Vector2(0.3f, -0.4f));
        Assert.Equal(new Vector3(0.3f, 0f, -0.4f), world);
        Assert.Equal(0.5f, world.Length(), 5);
    }

    [Fact]
    public void RandomZ0PositionStaysOnTheGroundWithinItsRange()
    {
        // The result is random, so a hundred draws are checked. It is Y that stays 0, whatever the
        // method's name suggests.
        for (var i = 0; i < 100; i++)
        {
            var p = GameUtils.RandomZ0Position(2f);
            Assert.Equal(0f, p.Y);
            Assert.InRange(p.X, -2f, 2f);
            Assert.InRange(p.Z, -2f, 2f);
        }
    }

    [Fact]
    public void EachMaskHoldsExactlyTheBitOfItsLayer()
    {
        (int mask, string layer)[] masks =
        [
            (LayerAndTag.MaskGround, "ground"), (LayerAndTag.MaskSceneTool, "sceneTool"), (LayerAndTag.MaskBullet, "bullet"),
            (LayerAndTag.MaskAI, "AI"), (LayerAndTag.MaskWall, "wall"),
        ];
        foreach (var (mask, layer) in masks)
        {
            // A mask is a bit and not a layer number: layer 8, for example, would need the mask
            // 256. Counting the bits first tells a mixed mask from a misplaced one.
            Assert.Equal(1, BitOperations.PopCount((uint)mask));
            Assert.Equal(1 << Layers.NameToLayer(layer), mask);
        }
    }

    [Fact]
    public void EveryNamedLayerAndTagIsInTheProjectTable()
    {
        int[] layers =
        [
            LayerAndTag.LayerSelf, LayerAndTag.LayerSelfWeapon, LayerAndTag.LayerAI, LayerAndTag.LayerAIWeapon, LayerAndTag.LayerWall,
            LayerAndTag.LayerAIFly, LayerAndTag.LayerGround, LayerAndTag.LayerSceneTool, LayerAndTag.LayerAIHit, LayerAndTag.LayerDie,
        ];
        // A mask is a 32-bit int, so only the numbers 0 to 31 have a bit. The distinct count below
        // shows that no two names share a layer.
        Assert.All(layers, layer => Assert.InRange(layer, 0, 31));
        Assert.Equal(layers.Length, layers.Distinct().Count());
        foreach (var tag in new[] { "Self", "AI", "arrow", "fireBall", "tornado", "portal" })
            Assert.True(engine.Layers.HasTag(tag), tag);
        // ToString gives the enum member's name, so that name has to match the tag letter for
        // letter; renaming the member breaks this.
        Assert.Equal(LayerAndTag.TagFireBall, ((PoolType)3).ToString());
    }

    [Fact]
    public void GetAnchorAnswersByTheTableAndNothingOutsideIt()
    {
        var character = new SceneObject("character");
        var head = new SceneObject("Head", character);
        var anchor = character.AddComponent<EffectAnchor>();
        anchor.Head = head.Node;

        Assert.Same(character.Node, anchor.GetAnchor(EffectAnchorEnum.Root));
        Assert.Same(head.Node, anchor.GetAnchor(EffectAnchorEnum.Head));
        // Only Head was assigned, so a known anchor left unset gives null, as do the values 12 and
        // -1 below, without an exception.
        Assert.Null(anchor.GetAnchor(EffectAnchorEnum.OverHead));
        Assert.Null(anchor.GetAnchor((EffectAnchorEnum)12));
        Assert.Null(anchor.GetAnchor((EffectAnchorEnum)(-1)));
    }

    [Fact]
    public void ResourceMgrLoadsTheWeaponAssetWhenTheMainSceneIsBuilt()
    {
        // The weapon asset is there only after the scene has been built, and one frame is enough
        // for that.
        engine.Frame(1f / 60f);

        var first = ResourceMgr.instance.weapon!.data[0];
        Assert.True(first.rushSpeed > 0f && first.rushTime > 0f);
        Assert.True(first.effect > 8f, "a knock-back starts above the skid speed");
        Assert.True(first.forceEffect > first.effect);
    }

    [Fact]
    public void AMistypedWeaponAssetLeavesTheWeaponEmpty()
    {
        // Registers a list under the asset's path, before the frame in which it is loaded. The
        // wrong type must end in null, not in an exception out of the frame.
        engine.Resources.Register(ResourceMgr.WeaponAssetPath, () => new List<WeaponConfigItem>());
        engine.Frame(1f / 60f);
        Assert.Null(ResourceMgr.instance.weapon);
    }
}
