/*
 * Checks how a settings session combines the settings file with the command line's options, and
 * what it writes back when the player changes something. A test seeds the temporary folder, opens
 * a session over it, passes an altered copy of Current to Change, then loads the file again to see
 * what was stored. Dispose removes the folder and whatever the test left in it.
 */
namespace GaleBlade.Desktop.Tests.Settings;

public sealed class SettingsSessionTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("gale-blade-session-").FullName;
    readonly StringWriter errors = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A new store on each call makes the final Load read the disk, not something an earlier store
    /// might remember.
    /// </summary>
    SettingsStore Store() => new(folder, errors);

    [Fact]
    public void ACommandLineOptionBeatsTheFileWithoutBeingWritten()
    {
        var inFile = new GameSettings { Volume = 30, WindowWidth = 800, WindowHeight = 600, Shake = ScreenShake.Off };
        Store().Save(inFile);

        var session = new SettingsSession(Store(), new DesktopOptions { Volume = 90, Fullscreen = true, ShowFps = true });

        Assert.Equal(inFile with { Volume = 90, Fullscreen = true, ShowFps = true }, session.Current);
        // The player mutes: only the mute reaches the file; the command line's volume, full screen and readout stay out.
        session.Change(session.Current with { Muted = true });
        // Volume stays 30 here although the session was showing 90.
        Assert.Equal(inFile with { Muted = true }, Store().Load());
        Assert.True(session.Current.Fullscreen);
    }

    [Fact]
    public void ChangingASettingTheCommandLineGaveStoresIt()
    {
        var session = new SettingsSession(Store(), new DesktopOptions { Volume = 10 });

        // 60 differs from the option's 10, so it counts as the player's own choice and is written.
        session.Change(session.Current with { Volume = 60 });

        Assert.Equal(new GameSettings { Volume = 60 }, Store().Load());
    }

    [Fact]
    public void ABrokenFileIsReplacedOnlyWhenThePlayerChangesASetting()
    {
        var path = Path.Combine(folder, SettingsStore.FileName);
        File.WriteAllText(path, "volume = ???");
        var session = new SettingsSession(Store(), new DesktopOptions());

        // Passing Current back unaltered must write nothing, so the unreadable text survives byte
        // for byte.
        session.Change(session.Current);
        Assert.Equal("volume = ???", File.ReadAllText(path));

        session.Change(session.Current with { Shake = ScreenShake.Reduced });
        Assert.Equal(new GameSettings { Shake = ScreenShake.Reduced }, Store().Load());
    }

    [Theory]
    [InlineData(ScreenShake.On, 1f)]
    [InlineData(ScreenShake.Reduced, 0.333f)]
    [InlineData(ScreenShake.Off, 0f)]
    public void TheShakeSettingScalesOnlyTheAmplitude(ScreenShake shake, float scale) =>
        Assert.Equal(scale, LiveSettings.ShakeScale(shake), 3);
}
