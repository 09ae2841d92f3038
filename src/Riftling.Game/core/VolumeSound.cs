using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Remembers where the effects slider was left; it changes no sound itself.</summary>
public class VolumeSound : Component
{
    public Slider Sound;
    public float VolumeS = 1f;

    protected override void Awake() => Sound = GetComponent<Slider>();

    protected override void Start()
    {
        VolumeS = Store.GetFloat(SaveKeys.SVolumeS, 0f);
        // 0 means never saved: the slider keeps its placed value.
        if (VolumeS != 0f) Sound.Value = VolumeS;
    }

    protected override void Update() => VolumeS = Sound.Value;

    public void SawS() => Store.SetFloat(SaveKeys.SVolumeS, VolumeS);
}
