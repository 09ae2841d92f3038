/*
 * Tests the level map's page switcher, which shows one of four pages together with the arrows that
 * belong to it. A helper builds the map with all ten objects active, and State turns their
 * visibility into a short string that the cases can compare. The tests cover each arrow action,
 * the page remembered under mirSelect, loading a level by its number and wiping the store.
 */
using Riftling.Engine;

namespace Riftling.Game.Tests.Menus;

public class PageSwitcherTests : IDisposable
{
    readonly GameWorld w = new();
    public void Dispose() => w.Dispose();

    MainManuControlScript Switcher()
    {
        var go = new GameObject("Map");
        GameObject C(string n) { var c = new GameObject(n); c.Transform.SetParent(go.Transform, false); return c; }
        var s = new MainManuControlScript
        {
            levelMir = C("1"), levelMir2 = C("2"), levelMir3 = C("3"), levelMir4 = C("4"),
            ButtonM1 = C("M1"), ButtonM2 = C("M2"), ButtonM3 = C("M3"), ButtonM2E = C("M2E"), ButtonM4 = C("M4"), ButtonM3E = C("M3E"),
        };
        go.AddComponent(s);
        w.Scene.Add(go);
        return s;
    }

    static string State(MainManuControlScript s)
    {
        // The order here fixes the meaning of the expected strings: four digits for the pages,
        // then six for the arrows. For example, "0100 101000" is page 2 with M1 and M3 showing.
        GameObject[] all = { s.levelMir, s.levelMir2, s.levelMir3, s.levelMir4, s.ButtonM1, s.ButtonM2, s.ButtonM3, s.ButtonM2E, s.ButtonM4, s.ButtonM3E };
        var chars = new char[all.Length];
        for (int i = 0; i < all.Length; i++) chars[i] = all[i].ActiveSelf ? '1' : '0';
        return new string(chars, 0, 4) + " " + new string(chars, 4, 6);
    }

    // pages 1-4, then M1 M2 M3 M2E M4 M3E
    [Theory]
    [InlineData(nameof(MainManuControlScript.ExitM1), "1000 010000")]
    [InlineData(nameof(MainManuControlScript.ExitM2), "0100 101000")]
    [InlineData(nameof(MainManuControlScript.ExitM2E), "0100 101010")]
    [InlineData(nameof(MainManuControlScript.ExitM3), "0010 000110")]
    [InlineData(nameof(MainManuControlScript.ExitM3E), "0010 000110")]
    [InlineData(nameof(MainManuControlScript.ExitM4), "0001 000001")]
    public void Each_action_shows_one_page_and_its_arrows(string action, string state)
    {
        var s = Switcher();
        // The start-up page is applied in this first frame, so the action has to come after it or
        // its result could be overwritten.
        w.Frames(1);
        // Called by name so that one theory covers all six actions. ExitM2 and ExitM2E both show
        // page 2, but only the second leaves M4 visible.
        typeof(MainManuControlScript).GetMethod(action).Invoke(s, null);
        Assert.Equal(state, State(s));
    }

    /// <summary>
    /// The stored page counts from 0, so 2 shows the third page. With 7 the ten objects keep the
    /// active state they were built with.
    /// </summary>
    [Theory]
    [InlineData(0, "1000 010000")]
    [InlineData(2, "0010 000110")]
    [InlineData(3, "0001 000001")]
    [InlineData(7, "1111 111111")] // not a page: the scene's own state stays
    public void The_stored_page_is_shown_first(int stored, string state)
    {
        w.Store.SetInt("mirSelect", stored);
        var s = Switcher();
        w.Frames(1);
        Assert.Equal(state, State(s));
    }

    [Fact]
    public void Levels_load_by_build_position_and_the_store_can_be_wiped()
    {
        string built = null;
        // Registered under 12 because levelToLoad finds the scene by its build position, not by
        // its name.
        w.Runtime.Scenes.Register("Level 12", 12, _ => built = "Level 12");
        var s = Switcher();
        w.Store.SetInt("CStar1", 1);
        s.resetStore();
        Assert.Equal(0, w.Store.GetInt("CStar1", 0));
        s.levelToLoad(12);
        w.Frames(1);
        Assert.Equal("Level 12", built);
    }
}
