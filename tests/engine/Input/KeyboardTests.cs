/*
 * Checks the per-frame key states that behaviours read. Tests queue key events on the engine's
 * keyboard and run frames, and KeyWatcher writes down in each update what the static Keyboard
 * reports, one entry per frame.
 */
namespace GaleBlade.Engine.Tests.Input;

public class KeyboardTests
{
    readonly GameEngine engine = TestWorld.Create();
    /// <summary>
    /// Field initialisers run in the order written, so the engine exists before the watcher's scene
    /// object is made.
    /// </summary>
    readonly KeyWatcher watcher = new SceneObject("watcher").AddComponent<KeyWatcher>();

    KeyboardState Keys => engine.Interface.Keyboard;

    [Fact]
    public void KeyUpIsTrueForExactlyOneFrameAfterTheRelease()
    {
        Keys.QueueKeyDown(Key.F);
        engine.Frames(2);
        Keys.QueueKeyUp(Key.F);
        engine.Frames(2);

        Assert.Equal(["down held", "held", "up", ""], watcher.seen);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameIsBothDownAndUp()
    {
        Keys.QueueKeyDown(Key.F);
        Keys.QueueKeyUp(Key.F);
        engine.Frames(2);

        // "held" is missing because the key is already up again when the frame's update looks.
        Assert.Equal(["down up", ""], watcher.seen);
    }

    [Fact]
    public void RepeatedDownsOfAHeldKeyAndUpsOfAnUnheldOneChangeNothing()
    {
        Keys.QueueKeyUp(Key.F);
        Keys.QueueKeyDown(Key.F);
        engine.Frame(TestWorld.Step);
        Keys.QueueKeyDown(Key.F);
        engine.Frame(TestWorld.Step);

        // The stray release leaves no "up" in the first frame, and the repeated press no second
        // "down".
        Assert.Equal(["down held", "held"], watcher.seen);
    }

    public class KeyWatcher : Behaviour
    {
        public readonly List<string> seen = [];

        protected override void OnUpdate()
        {
            var words = new List<string>();
            if (Keyboard.GetKeyDown(Key.F)) words.Add("down");
            if (Keyboard.GetKey(Key.F)) words.Add("held");
            if (Keyboard.GetKeyUp(Key.F)) words.Add("up");
            // A frame without any key state adds an empty string, so list positions stay equal to
            // frames.
            seen.Add(string.Join(' ', words));
        }
    }
}
