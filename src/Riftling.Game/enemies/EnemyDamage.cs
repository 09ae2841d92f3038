using Riftling.Engine;

namespace Riftling.Game;

/// <summary>How the hero's shots and stomp reach an enemy: through either health generation it carries.</summary>
public static class EnemyDamage
{
    public static void Give(GameObject enemy, int amount)
    {
        var health = enemy.GetComponent<EnemyHealthManager>();
        if (health != null) { health.giveDamage(amount); return; }
        // Older bosses keep their hit points in the older component; without this they could not be hurt.
        enemy.GetComponent<EnemyHealthManager_Mobile>()?.giveDamage(amount);
    }
}
