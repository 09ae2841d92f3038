using System.Globalization;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// One shop item on its own button: it raises one saved count by <see cref="Reward"/> for <see cref="Price"/>
/// coins, never past <see cref="Max"/>. Each press gets an answer on <see cref="Status"/>; nothing is taken or
/// given unless the whole purchase goes through.
/// </summary>
public class Product : MonoCache
{
    public enum ITEM_TYPE { Bazooka = 0, Automat = 1, BigBool = 2, Lives = 3 }

    public ITEM_TYPE itemType;
    public int Reward;
    public int Max;
    public int Price;
    public Text Ammo;
    public Text PriceText;
    /// <summary>The answer to the last press: bought, not enough coins, full, not for sale.</summary>
    public Text Status;
    public Button BuyButton;
    public AudioClip purchaseSfx, deniedSfx;
    public Color boughtColor = Color.FromBytes(40, 140, 70), refusedColor = Color.FromBytes(200, 50, 70);

    public const string Bought = "BOUGHT!", TooFewCoins = "NOT ENOUGH COINS", Full = "FULL", NotForSale = "NOT FOR SALE";
    /// <summary>Real seconds an answer stays up; a second press inside it after a purchase is the same click twice.</summary>
    public const float AnswerSeconds = 1.2f, DoubleClickSeconds = 0.35f;

    float answerUntil = float.NegativeInfinity, boughtAt = float.NegativeInfinity;
    int shownCount = int.MinValue;

    /// <summary>A price, reward or cap of 0 or below is a tuning mistake: the item is not sold at all.</summary>
    public bool IsForSale => Price > 0 && Reward > 0 && Max > 0;

    protected override void Start()
    {
        if (PriceText != null) PriceText.Value = IsForSale ? Price.ToString(CultureInfo.InvariantCulture) : "-";
        if (IsForSale) return;
        Log.Error($"Shop item '{Name}' ({itemType}) is not for sale: price {Price}, reward {Reward}, cap {Max} must all be above 0.");
        if (BuyButton != null) BuyButton.Interactable = false;
        Answer(NotForSale, float.PositiveInfinity, refusedColor);
    }

    public int Count
    {
        get => itemType switch
        {
            ITEM_TYPE.Bazooka => GlobalValue.Bazooka,
            ITEM_TYPE.Automat => GlobalValue.Automat,
            ITEM_TYPE.BigBool => GlobalValue.BigBool,
            _ => GlobalValue.Lives,
        };
        private set
        {
            switch (itemType)
            {
                case ITEM_TYPE.Bazooka: GlobalValue.Bazooka = value; break;
                case ITEM_TYPE.Automat: GlobalValue.Automat = value; break;
                case ITEM_TYPE.BigBool: GlobalValue.BigBool = value; break;
                default: GlobalValue.Lives = value; break;
            }
        }
    }

    public override void OnTick()
    {
        int n = Count;
        if (Ammo != null && n != shownCount)
        {
            shownCount = n;
            Ammo.Value = n.ToString(CultureInfo.InvariantCulture) + "/" + Max.ToString(CultureInfo.InvariantCulture);
        }
        if (Status != null && Status.GameObject.ActiveSelf && Time.RealtimeSinceStartup >= answerUntil) Status.GameObject.SetActive(false);
    }

    public void Buy()
    {
        if (!IsForSale) { Answer(NotForSale, float.PositiveInfinity, refusedColor); return; }
        float now = Time.RealtimeSinceStartup;
        if (now - boughtAt < DoubleClickSeconds) return;
        int coins = GlobalValue.SavedCoins;
        if (coins < Price) { Deny(TooFewCoins); return; }
        int n = Count;
        if (n > Max - Reward) { Deny(Full); return; }
        GlobalValue.SavedCoins = coins - Price;
        Count = n + Reward;
        boughtAt = now;
        SoundManager.SoundPlay(purchaseSfx);
        Answer(Bought, now + AnswerSeconds, boughtColor);
    }

    void Deny(string why)
    {
        SoundManager.SoundPlay(deniedSfx);
        Answer(why, Time.RealtimeSinceStartup + AnswerSeconds, refusedColor);
    }

    void Answer(string text, float until, Color color)
    {
        answerUntil = until;
        if (Status == null) return;
        Status.Value = text;
        Status.Color = color;
        Status.GameObject.SetActive(true);
    }
}
