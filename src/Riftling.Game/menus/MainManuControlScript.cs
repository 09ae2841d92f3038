/*
 * Shows one of four map pages with the arrow buttons that belong to it. Start picks the page from
 * the stored MirSelect, and the Exit methods switch it later; all of them end in Show, which sets
 * every page and arrow. MirSelect is only read here, so turning a page leaves the stored choice as
 * it was.
 */
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>The older level map's page switcher: one chapter page at a time, with the arrows that lead from it.</summary>
public class MainManuControlScript : Component
{
    public GameObject levelMir, levelMir2, levelMir3, levelMir4;
    public GameObject ButtonM1, ButtonM2, ButtonM3, ButtonM2E, ButtonM4, ButtonM3E;
    public int MirSelect;

    protected override void Start()
    {
        MirSelect = Store.GetInt(SaveKeys.MirSelect, 0);
        // A stored value outside 0 to 3 leaves pages and arrows as the scene set them.
        switch (MirSelect)
        {
            case 0: ExitM1(); break;
            case 1: ExitM2(); break;
            case 2: ExitM3(); break;
            case 3: ExitM4(); break;
        }
    }

    public void ExitM1() => Show(levelMir, m1: false, m2: true, m3: false, m2e: false, m4: false, m3e: false);
    public void ExitM2() => Show(levelMir2, m1: true, m2: false, m3: true, m2e: false, m4: false, m3e: false);
    /// <summary>
    /// Same page as ExitM2, but with ButtonM4 on as well.
    /// </summary>
    public void ExitM2E() => Show(levelMir2, m1: true, m2: false, m3: true, m2e: false, m4: true, m3e: false);
    public void ExitM3() => Show(levelMir3, m1: false, m2: false, m3: false, m2e: true, m4: true, m3e: false);
    public void ExitM3E() => ExitM3();
    public void ExitM4() => Show(levelMir4, m1: false, m2: false, m3: false, m2e: false, m4: false, m3e: true);

    /// <summary>Loads the scene at this position of the build list.</summary>
    public void levelToLoad(int level) => Scenes.LoadScene(level);

    /// <summary>Deletes every stored value.</summary>
    public void resetStore() => Store.DeleteAll();

    /// <summary>
    /// Takes all six arrow flags on each call, so no arrow of the previous page stays on.
    /// </summary>
    void Show(GameObject page, bool m1, bool m2, bool m3, bool m2e, bool m4, bool m3e)
    {
        levelMir.SetActive(page == levelMir);
        levelMir2.SetActive(page == levelMir2);
        levelMir3.SetActive(page == levelMir3);
        levelMir4.SetActive(page == levelMir4);
        ButtonM1.SetActive(m1);
        ButtonM2.SetActive(m2);
        ButtonM3.SetActive(m3);
        ButtonM2E.SetActive(m2e);
        ButtonM4.SetActive(m4);
        ButtonM3E.SetActive(m3e);
    }
}
