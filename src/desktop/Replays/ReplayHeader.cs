using System.Text;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>
/// What a replay says of the run before its first frame: the format, the build that recorded it (a deterministic
/// build gives the same module ids to the same code), and the choices that shaped play.
/// </summary>
/// <param name="Autoplay">Only what the recording ran: playback never runs a built-in player, its input is in the file.</param>
/// <param name="Checks">The checks the recording run made, comma-separated ("invariants,progress"); empty for a game run.</param>
public sealed record ReplayHeader(
    int Version, Guid EngineBuild, Guid GameBuild, int Seed, StartScene Scene, string Level, AutoplayKind? Autoplay, string Checks)
{
    public static Guid ThisEngineBuild => typeof(GameEngine).Assembly.ManifestModule.ModuleVersionId;
    public static Guid ThisGameBuild => typeof(GameCtrl).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>A header for a run of this build.</summary>
    public static ReplayHeader ForThisBuild(int seed, StartScene scene, string level, AutoplayKind? autoplay, string checks = "") =>
        new(ReplayFormat.Version, ThisEngineBuild, ThisGameBuild, seed, scene, level, autoplay, checks);

    public bool IsThisBuild => EngineBuild == ThisEngineBuild && GameBuild == ThisGameBuild;

    internal void Write(BinaryWriter writer)
    {
        writer.Write(ReplayFormat.Magic);
        writer.Write7BitEncodedInt(Version);
        writer.Write(EngineBuild.ToByteArray());
        writer.Write(GameBuild.ToByteArray());
        writer.Write(Seed);
        writer.Write((byte)Scene);
        WriteText(writer, Level);
        writer.Write((byte)(Autoplay is { } kind ? (int)kind + 1 : 0));
        WriteText(writer, Checks);
    }

    /// <summary>Reads what follows the magic and the version, which the player has checked.</summary>
    internal static ReplayHeader ReadAfterVersion(ReplayReader reader, int version)
    {
        var engineBuild = reader.ReadGuid();
        var gameBuild = reader.ReadGuid();
        var seed = reader.ReadInt32();
        var sceneAt = reader.Position;
        var scene = reader.ReadByte();
        if (!Enum.IsDefined((StartScene)scene)) throw reader.Corrupt($"a scene numbered {scene}", sceneAt);
        var level = reader.ReadText();
        var autoplayAt = reader.Position;
        var autoplay = reader.ReadByte();
        if (autoplay > Enum.GetValues<AutoplayKind>().Length) throw reader.Corrupt($"a built-in player numbered {autoplay}", autoplayAt);
        var checks = reader.ReadText();
        return new ReplayHeader(version, engineBuild, gameBuild, seed, (StartScene)scene, level,
            autoplay == 0 ? null : (AutoplayKind)(autoplay - 1), checks);
    }

    static void WriteText(BinaryWriter writer, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > ReplayFormat.MaxTextBytes) throw new ArgumentException($"'{text}' is too long for a replay header.", nameof(text));
        writer.Write7BitEncodedInt(bytes.Length);
        writer.Write(bytes);
    }
}
