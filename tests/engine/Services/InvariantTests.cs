/*
 * Puts the engine into states it forbids and expects an InvariantException that names the object
 * and the broken rule. SetStage forces a behaviour's lifecycle stage, and Fires runs the action
 * and checks the message. The draw-list test calls a hidden method and unwraps the error itself,
 * while the NaN test gets by with ordinary property writes.
 */
using System.Reflection;
using GaleBlade.Engine.Tests.Physics;

namespace GaleBlade.Engine.Tests.Services;

/// <summary>
/// Each engine invariant fires, naming its object, once the state it guards is broken. The engine's own
/// paths keep that state internal and never break it, so a test breaks it by reflection.
/// </summary>
public class InvariantTests
{
    readonly GameEngine engine = TestWorld.Create();

    /// <summary>
    /// Sets the property directly, so the stage changes without any hook running or any queue being
    /// updated.
    /// </summary>
    static void SetStage(Behaviour behaviour, LifecycleStage stage) =>
        typeof(Behaviour).GetProperty(nameof(Behaviour.Stage))!.SetValue(behaviour, stage);

    static void Fires(Action act, string named, string broken)
    {
        var error = Assert.Throws<InvariantException>(act);
        Assert.Contains(named, error.Message);
        Assert.Contains(broken, error.Message);
    }

    [Fact]
    public void ABehaviourQueuedToStartThatHasStartedAlreadyFires()
    {
        var recorder = new SceneObject("twice").AddComponent<Recorder>();
        // AddComponent has queued the recorder to start at the next frame; marking it started now
        // makes that queue entry wrong.
        SetStage(recorder, LifecycleStage.Started);

        Fires(() => engine.Frame(TestWorld.Step), "'twice'", "started twice");
    }

    [Fact]
    public void DestroyingABehaviourWhoseDestructionHasRunFires()
    {
        var obj = new SceneObject("twice");
        var recorder = obj.AddComponent<Recorder>();
        // Lets the recorder start normally first, so that the check on destruction is the one that
        // fires later.
        engine.Frame(TestWorld.Step);
        SetStage(recorder, LifecycleStage.Destroyed);
        EngineObject.Destroy(obj);

        Fires(() => engine.Frame(TestWorld.Step), "'twice'", "destroyed twice");
    }

    [Fact]
    public void ADrawListMemberAddedAgainFires()
    {
        var renderer = new SceneObject("twice").AddComponent<MeshRenderer>();

        // AddComponent has already listed the renderer, so calling the list's non-public Add once
        // more repeats the entry.
        var add = engine.Rendering.MeshRenderers.GetType().GetMethod("Add", BindingFlags.Instance | BindingFlags.NonPublic)!;

        // Reflection wraps whatever the method throws in a TargetInvocationException, so Fires
        // would not match; the real error is the inner one.
        var error = Assert.Throws<TargetInvocationException>(() => add.Invoke(engine.Rendering.MeshRenderers, [renderer]));
        Assert.Contains("'twice' joined a draw list it was already in", Assert.IsType<InvariantException>(error.InnerException).Message);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("velocity")]
    public void ABodyWrittenToNaNBeforeAStepFires(string written)
    {
        var body = Props.Ball(Vector3.Zero, gravity: false);
        // One clean step shows that the body was valid before the write.
        engine.Frame(TestWorld.Step);
        // NaN in a single component is enough to trip the check, on either the position or the
        // velocity.
        if (written == "position") body.Node.Position = new Vector3(0f, float.NaN, 0f);
        else body.Velocity = new Vector3(float.NaN, 0f, 0f);

        Fires(() => engine.Frame(TestWorld.Step), "RigidBody", "entered a physics step at NaN");
    }
}
