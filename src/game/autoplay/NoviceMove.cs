namespace GaleBlade.Game;

/// <summary>What the novice means to do about what it sees.</summary>
public enum NoviceMove
{
    /// <summary>Nothing yet: it has not taken in the field.</summary>
    Wait,
    /// <summary>An enemy is within a blow's reach: tap at it.</summary>
    Strike,
    /// <summary>An enemy is close, a few steps off: walk at it and strike, too soon for a charge.</summary>
    Close,
    /// <summary>The nearest enemy in view is further off: walk at it holding, long enough on the way to charge the blow.</summary>
    Charge,
    /// <summary>No enemy and no portal in view: walk up the screen to find them.</summary>
    Explore,
    /// <summary>The portal shows: walk into it.</summary>
    Enter,
}
