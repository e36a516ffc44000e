using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>Everything on screen, bottom to top: the 3D picture, the interface (with the game's frame-rate readout), the pause overlay.</summary>
public sealed class ScreenLayers(SceneRenderer scene, InterfaceRenderer ui, PauseOverlay pause)
{
    public void Draw(GameEngine engine, Viewport viewport, bool paused)
    {
        scene.Draw(engine.Rendering, viewport);
        ui.Draw(engine.Interface);
        if (paused) pause.Draw(viewport);
    }
}
