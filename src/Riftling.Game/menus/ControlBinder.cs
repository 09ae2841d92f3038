using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// The controls panel: one row per play action with its key and its pad button. Pressing a row's key (or pad)
/// button waits for the next key (or pad button) and binds it; Escape or pad Start cancels the wait.
/// </summary>
public class ControlBinder : Component
{
    /// <summary>Per action (in <see cref="ControlBindings.Actions"/> order): the captions of its two buttons.</summary>
    public Text[] KeyTexts;
    public Text[] PadTexts;
    public Text Hint;

    int listening = -1;
    bool listeningPad;
    int listenFrom, boundFrame = -1;

    /// <summary>The action waiting for its input, or -1.</summary>
    public int Listening => listening;

    protected override void Start()
    {
        // The store may have been wiped since the map was set up.
        ControlBindings.Apply(Store, Input.Map);
        ShowAll();
    }

    protected override void OnDisable() => StopListening();

    public void ListenKey(int action) => Listen(action, false);
    public void ListenPad(int action) => Listen(action, true);

    void Listen(int action, bool pad)
    {
        // the submit that just bound an input must not start a new wait on the same button
        if (Time.FrameCount == boundFrame) return;
        listening = action;
        listeningPad = pad;
        listenFrom = Time.FrameCount + 1;
        MenuBack.Suspended = true;
        (pad ? PadTexts : KeyTexts)[action].Value = "...";
        if (Hint != null) Hint.Value = pad ? "Press a pad button · Start cancels" : "Press a key · Esc cancels";
    }

    protected override void Update()
    {
        if (listening < 0 || Time.FrameCount < listenFrom) return;
        var input = Input;
        if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(PadButton.Start)) { StopListening(); return; }
        string action = ControlBindings.Actions[listening];
        if (listeningPad)
        {
            for (var b = PadButton.A; b < PadButton.Count; b++)
                if (input.GetPadButtonDown(b) && !ControlBindings.IsReservedPad(b)) { ControlBindings.SetPad(Store, input.Map, action, b); Bound(); return; }
        }
        else
        {
            for (var k = Key.None + 1; k < Key.Count; k++)
                if (input.GetKeyDown(k) && !ControlBindings.IsReservedKey(k)) { ControlBindings.SetKey(Store, input.Map, action, k); Bound(); return; }
        }
    }

    void Bound()
    {
        boundFrame = Time.FrameCount;
        StopListening();
    }

    void StopListening()
    {
        if (listening < 0) return;
        listening = -1;
        // the cancel press must not also leave the panel
        MenuBack.HoldUntilNextFrame(Runtime);
        MenuBack.Suspended = false;
        ShowAll();
    }

    void ShowAll()
    {
        if (Hint != null) Hint.Value = "Choose an action's key or pad button to change it";
        var map = Input.Map;
        for (int i = 0; i < ControlBindings.Actions.Length; i++)
        {
            KeyTexts[i].Value = ControlBindings.KeyOf(map, ControlBindings.Actions[i]).ToString();
            PadTexts[i].Value = "Pad " + ControlBindings.PadOf(map, ControlBindings.Actions[i]);
        }
    }
}
