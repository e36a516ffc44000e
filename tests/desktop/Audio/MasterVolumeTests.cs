/*
 * Checks that muting brings the gain to exactly zero and that unmuting gives back level / 100,
 * such as 0.4 for a level of 40.
 */
namespace GaleBlade.Desktop.Tests.Audio;

public class MasterVolumeTests
{
    [Theory]
    [InlineData(100, 1f)]
    [InlineData(40, 0.4f)]
    [InlineData(0, 0f)]
    public void MuteSilencesTheChosenVolumeAndUnmuteBringsItBack(int level, float gain)
    {
        var volume = new MasterVolume(level);
        Assert.Equal(gain, volume.Gain, 5);

        volume.Muted = true;
        Assert.Equal(0f, volume.Gain);

        volume.Muted = false;
        Assert.Equal(gain, volume.Gain, 5);
    }
}
