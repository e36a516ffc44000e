/// <summary>One weapon configuration record of the weapon asset.</summary>
public sealed class WeaponConfigItem
{
    public int ID;
    public string desc = "";
    public int atkType;
    /// <summary>Speed of the user's fighter's forward dash during an attack.</summary>
    public float rushSpeed;
    /// <summary>Seconds from the start of an attack during which the dash moves the fighter.</summary>
    public float rushTime;
    /// <summary>Knock-back speed given to an enemy that survives a blow.</summary>
    public float effect;
    public float forceRushSpeed;
    public float forceRushTime;
    /// <summary>Launch speed, and speed cap, of a fighter knocked flying without a prop.</summary>
    public float forceEffect;
}
