using GaleBlade.Engine;

/// <summary>The weapon configuration asset; every fighter reads its first record.</summary>
public sealed class WeaponScriptObj : Asset
{
    public List<WeaponConfigItem> data = [];
}
