/*
 * Fills the catalogue with builders; a template is built when Get or Copy first asks for its name,
 * so a builder may use families registered later.
 */
namespace Riftling.Content.Templates;

/// <summary>Registers every template family with a content's catalogue.</summary>
public static class TemplateSet
{
    /// <summary>
    /// Call it once per content: the catalogue throws ArgumentException on a name it already holds.
    /// </summary>
    public static void RegisterAll(GameContent content)
    {
        EffectTemplates.Register(content);
        PlayerTemplate.Register(content);
        PickupTemplates.Register(content);
        LevelObjectTemplates.Register(content);
        ExitTemplates.Register(content);
        EnemyTemplates.Register(content);
        WeaponTemplates.Register(content);
        PlatformTemplates.Register(content);
        PropTemplates.Register(content);
        ShooterTemplates.Register(content);
        FlierTemplates.Register(content);
        TrapTemplates.Register(content);
        BossTemplates.Register(content);
        OlderTemplates.Register(content);
    }
}
