namespace Riftling.Game;

/// <summary>An older way to add a coin to the level's balance.</summary>
public class NumberOfCoins_Mobile
{
    // The count passed in is ignored: this always adds exactly one coin.
    public static void AddPoints(int NumberOfCoins) => GameManager.CoinAmount += 1;
}
