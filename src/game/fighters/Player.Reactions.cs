// PLACEHOLDER: replaced at merge
public sealed partial class Player
{
    public bool CheckAIDie() => false;
}
