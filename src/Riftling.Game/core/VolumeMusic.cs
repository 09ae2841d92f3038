using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Remembers where the music slider was left; it changes no sound itself.</summary>
public class VolumeMusic : Component
{
    public Slider Music;
    public float VolumeM = 0.2f;

    protected override void Awake() => Music = GetComponent<Slider>();

    protected override void Start()
    {
        VolumeM = Store.GetFloat(SaveKeys.SVolumeM, 0f);
        // 0 means never saved: the slider keeps its placed value.
        if (VolumeM != 0f) Music.Value = VolumeM;
    }

    protected override void Update() => VolumeM = Music.Value;

    public void SawM() => Store.SetFloat(SaveKeys.SVolumeM, VolumeM);
}
