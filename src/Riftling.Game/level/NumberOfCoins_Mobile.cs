namespace Riftling.Game;

/// <summary>An older way to add a coin to the level's balance.</summary>
public class NumberOfCoins_Mobile
{
    public static void AddPoints(int NumberOfCoins)
    {
    }
}
