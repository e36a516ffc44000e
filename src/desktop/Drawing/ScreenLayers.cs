using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>Everything on screen, bottom to top: the 3D picture, the interface (with the game's frame-rate readout), the pause menu.</summary>
public sealed class ScreenLayers(SceneRenderer scene, InterfaceRenderer ui, PauseMenuDrawer pause)
{
    public void Draw(GameEngine engine, Viewport viewport, PauseMenu? pausedMenu)
    {
        scene.Draw(engine.Rendering, viewport);
        ui.Draw(engine.Interface);
        if (pausedMenu is not null) pause.Draw(viewport, pausedMenu);
    }
}
