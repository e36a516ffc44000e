using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>Everything on screen, bottom to top: the 3D picture, the interface, the pause overlay, the frame rate.</summary>
public sealed class ScreenLayers(SceneRenderer scene, InterfaceRenderer ui, PauseOverlay pause, FrameRateLabel frameRate)
{
    public void Draw(GameEngine engine, Viewport viewport, bool paused)
    {
        scene.Draw(engine.Rendering, viewport);
        ui.Draw(engine.Interface);
        if (paused) pause.Draw(viewport);
        frameRate.Draw(viewport);
    }
}
