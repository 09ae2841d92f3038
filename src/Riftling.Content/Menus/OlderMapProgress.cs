using Riftling.Engine;
using Riftling.Game;

namespace Riftling.Content.Menus;

/// <summary>
/// Carries the progress of today's levels onto the older chapter map before its pages read their flags: a
/// level's best stars light its slot's icons and a finished chapter counts its boss as beaten. Flags are only
/// ever raised, as the pages themselves do. Until the old save has been carried over, the flags are still the
/// older scheme's own progress, so nothing is added to them.
/// </summary>
public sealed class OlderMapProgress : Component
{
    protected override void Awake()
    {
        var store = Store;
        if (store.GetInt(SaveKeys.OldSaveCheck, 0) == 0) return;
        int reached = GlobalValue.LevelComplite;
        for (int page = 1; page <= SceneCatalog.ChapterCount; page++)
        {
            for (int slot = 1; slot <= 15; slot++)
            {
                int stars = Math.Min(3, store.GetInt(SaveKeys.Star(15 * (page - 1) + slot), 0));
                for (int s = 1; s <= stars; s++) store.SetInt(SaveKeys.OldStar(page, 3 * slot - 3 + s), 1);
            }
            if (reached > 15 * page) store.SetInt(SaveKeys.OldBossBeaten(page), 1);
        }
    }
}
