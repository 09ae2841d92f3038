using Riftling.Engine;

namespace Riftling.Game;

/// <summary>The intro screen: its text pages in the stored language, and the way on to the first level's loading screen.</summary>
public class StartINTRO : Component
{
    public GameObject Ru2, Ru3, Ru4, Ru5;
    public GameObject En2, En3, En4, En5;
    public int Lang;

    protected override void Start()
    {
        Lang = Store.GetInt(SaveKeys.Language, 0);
        bool english = Lang >= 1;
        Ru2.SetActive(!english); Ru3.SetActive(!english); Ru4.SetActive(!english); Ru5.SetActive(!english);
        En2.SetActive(english); En3.SetActive(english); En4.SetActive(english); En5.SetActive(english);
    }

    public void ExitLevel()
    {
        Scenes.LoadScene("LoadingToLevel1_Mobile");
        // the store takes the write at once, so it lands although the switch was asked for first
        Store.SetInt(SaveKeys.StartVideo, 1);
    }
}
