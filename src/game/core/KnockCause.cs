/// <summary>What knocked a fighter flying; the death card names the one that sent the hero off.</summary>
public enum KnockCause
{
    /// <summary>Not knocked flying yet.</summary>
    none = 0,
    /// <summary>A blade's blow, the hero's or an enemy's.</summary>
    sword = 1,
    fireBall = 2,
    /// <summary>Bowled over by an enemy already flying.</summary>
    flyingEnemy = 3,
    /// <summary>An oil drum going off.</summary>
    explosion = 4,
    tornado = 5,
    /// <summary>A wooden prop running into it.</summary>
    wood = 6,
}
