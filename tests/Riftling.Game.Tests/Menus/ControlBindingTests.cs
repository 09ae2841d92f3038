/*
 * Exercises the rebinding of keys and pad buttons, from stored values up to the panel where a
 * player picks a new input. The first two tests call ControlBindings directly on an input map and
 * a store. The last one drives a ControlBinder through scripted input, frame by frame, and checks
 * its labels, the map and the store. Bindings live in both the map and the store, under names such
 * as Bind.Jump.Key, so the tests look at both sides.
 */
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Storage;
using Riftling.Engine.UI;

namespace Riftling.Game.Tests.Menus;

public class ControlBindingTests : IDisposable
{
    readonly GameWorld w = new();
    /// <summary>
    /// Suspended is static and would outlive this world, so it is cleared for whichever test runs
    /// next.
    /// </summary>
    public void Dispose() { MenuBack.Suspended = false; w.Dispose(); }

    InputMap Map => w.Runtime.Input.Map;

    [Fact]
    public void Stored_choices_apply_to_a_fresh_map_and_unusable_ones_fall_back_to_the_defaults()
    {
        var store = new MemoryStore();
        store.SetInt("Bind.Jump.Key", (int)Key.J);
        store.SetInt("Bind.Jump.Pad", (int)PadButton.X);
        store.SetInt("Bind.Fire1.Key", (int)Key.Escape);  // a menu key: refused
        store.SetInt("Bind.Fire1.Pad", 9999);             // not a pad button
        // A negative number is no key, so Run must come back as LeftShift.
        store.SetInt("Bind.Run.Key", -4);
        var map = InputMap.CreateDefault();
        ControlBindings.Apply(store, map);
        Assert.Equal(Key.J, ControlBindings.KeyOf(map, "Jump"));
        Assert.Equal(PadButton.X, ControlBindings.PadOf(map, "Jump"));
        Assert.Equal(Key.F, ControlBindings.KeyOf(map, "Fire1"));
        // Fire1 falls back to X although Jump has just taken X from the store. Applying stored
        // choices does not swap duplicates; only setting a binding does.
        Assert.Equal(PadButton.X, ControlBindings.PadOf(map, "Fire1"));
        Assert.Equal(Key.LeftShift, ControlBindings.KeyOf(map, "Run"));

        ControlBindings.Apply(new MemoryStore(), map); // a wiped store: the defaults again
        Assert.Equal(Key.Space, ControlBindings.KeyOf(map, "Jump"));
        Assert.Equal(PadButton.A, ControlBindings.PadOf(map, "Jump"));
    }

    [Fact]
    public void A_taken_input_swaps_with_its_owner_and_reserved_inputs_are_refused()
    {
        // F belongs to Fire1, so Fire1 receives Jump's old Space. The swapped owner must be stored
        // too, or the two actions would share F after the next load.
        ControlBindings.SetKey(w.Store, Map, "Jump", Key.F);
        Assert.Equal(Key.F, ControlBindings.KeyOf(Map, "Jump"));
        Assert.Equal(Key.Space, ControlBindings.KeyOf(Map, "Fire1"));
        Assert.Equal((int)Key.Space, w.Store.GetInt("Bind.Fire1.Key", 0));
        // The pad follows the same rule: Jump gives up A and gets RB, the button Run held.
        ControlBindings.SetPad(w.Store, Map, "Run", PadButton.A);
        Assert.Equal(PadButton.A, ControlBindings.PadOf(Map, "Run"));
        Assert.Equal(PadButton.RB, ControlBindings.PadOf(Map, "Jump"));

        // LeftArrow and Start are reserved. Both calls must leave Jump with the F and RB it gained
        // above.
        ControlBindings.SetKey(w.Store, Map, "Jump", Key.LeftArrow);
        ControlBindings.SetPad(w.Store, Map, "Jump", PadButton.Start);
        Assert.Equal(Key.F, ControlBindings.KeyOf(Map, "Jump"));
        Assert.Equal(PadButton.RB, ControlBindings.PadOf(Map, "Jump"));
    }

    [Fact]
    public void A_row_waits_for_the_next_input_binds_it_and_escape_cancels_without_leaving_the_panel()
    {
        var panel = new GameObject("Controls");
        int n = ControlBindings.Actions.Length;
        // The label arrays need one entry per action, as row numbers index both. Row 0 is Jump,
        // row 1 Fire1 and row 2 SWR.
        var binder = new ControlBinder { KeyTexts = new Text[n], PadTexts = new Text[n] };
        for (int i = 0; i < n; i++)
        {
            binder.KeyTexts[i] = new GameObject("K" + i).AddComponent<Text>();
            binder.PadTexts[i] = new GameObject("P" + i).AddComponent<Text>();
        }
        panel.AddComponent(binder);
        int backs = 0;
        panel.AddComponent<MenuBack>().OnBack.AddListener(() => backs++);
        w.Scene.Add(panel);
        w.Frames(1);
        Assert.Equal("Space", binder.KeyTexts[0].Value);

        binder.ListenKey(0);
        Assert.Equal("...", binder.KeyTexts[0].Value);
        int f = w.Runtime.Time.FrameCount;
        // Script lines use absolute frame numbers, so they are offset from the current frame. G
        // falls inside the first four frames, while Pad.Y at f + 5 arrives only after ListenPad
        // has been called.
        w.Runtime.Input.Script = InputScript.Parse($"{f + 2} down G\n{f + 3} up G\n{f + 5} down Pad.Y\n{f + 6} up Pad.Y\n");
        w.Frames(4);
        Assert.Equal(-1, binder.Listening);
        Assert.Equal("G", binder.KeyTexts[0].Value);

        binder.ListenPad(1);
        w.Frames(3);
        Assert.Equal(PadButton.Y, ControlBindings.PadOf(Map, "Fire1"));
        Assert.Equal(PadButton.X, ControlBindings.PadOf(Map, "SWR")); // swapped
        Assert.Equal("Pad Y", binder.PadTexts[1].Value);

        // Escape is also a back key, and this panel carries a MenuBack. The binder must end its
        // wait without that press reaching OnBack.
        binder.ListenKey(2);
        f = w.Runtime.Time.FrameCount;
        w.Runtime.Input.Script = InputScript.Parse($"{f + 2} down Escape\n{f + 3} up Escape\n");
        w.Frames(4);
        Assert.Equal(-1, binder.Listening);
        Assert.Equal(0, backs); // the cancel stayed on the panel
        Assert.Equal(Key.Q, ControlBindings.KeyOf(Map, "SWR"));
        // Cancelling row 2 leaves the earlier choice for Jump in the store.
        Assert.Equal((int)Key.G, w.Store.GetInt("Bind.Jump.Key", 0));
    }
}
