using Railwright.Game.Services;

namespace Railwright.Game.Shell;

/// <summary>
/// The rating pop-up: five stars; four or five lead to Rate (the game's store page), one to three to
/// Thank-you. Either marks the game rated, saved to the game data at once; Later leaves it to ask again.
/// </summary>
public sealed class RatePopUp_Kestrel : Behaviour
{
    public const int RateFromStars = 4;
    public const string ThankYouToast = "Thank you for your feedback";
    public const string RateClicked = "New_RatePop_Rate_Button_Clicked";
    public const string ThankYouClicked = "New_RatePop_Thankyou_Button_Clicked";
    public const string LaterClicked = "New_RatePop_later_Button_Clicked";

    public static RatePopUp_Kestrel? Instance;

    public int selectedStars;
    public List<Transform> Stars = [];
    public GameObject? RateButton;
    public GameObject? ThankYouButton;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        ShowFilled(0);
        selectedStars = 0;
    }

    /// <summary>Star <paramref name="index"/> (0–4) chosen: that many filled stars and the button they lead to.</summary>
    public void Choose(int index)
    {
        selectedStars = index + 1;
        if (selectedStars < RateFromStars)
            EnableThankYou();
        else
            EnableRate();
        ShowFilled(selectedStars);
    }

    public void EnableThankYou()
    {
        RateButton?.SetActive(false);
        ThankYouButton?.SetActive(true);
    }

    public void EnableRate()
    {
        ThankYouButton?.SetActive(false);
        RateButton?.SetActive(true);
    }

    public void RateButtonClicked(GameObject obj)
    {
        obj.SetActive(false);
        MarkRated();
        PluginManager.Instance?.SetReachedPage(RateClicked);
        PluginManager.Instance?.RateUS();
    }

    public void ThankYouButtonClicked(GameObject obj)
    {
        obj.SetActive(false);
        MarkRated();
        PluginManager.Instance?.ShowToast(ThankYouToast);
        PluginManager.Instance?.SetReachedPage(ThankYouClicked);
    }

    public void CloseButton(GameObject obj)
    {
        obj.SetActive(false);
        PluginManager.Instance?.SetReachedPage(LaterClicked);
    }

    // Saved now, not at the next pause: a run that ends unexpectedly must not ask a player who answered.
    private static void MarkRated()
    {
        if (GameDataHandler.Instance is not { GameData: { } data } keeper)
            return;
        data.isRated = true;
        keeper.CheckInItSave();
    }

    private void ShowFilled(int count)
    {
        for (var i = 0; i < Stars.Count; i++)
        {
            if (Stars[i].childCount > 0)
                Stars[i].GetChild(0).gameObject.SetActive(i < count);
        }
    }
}
