/*
 * Addresses the player by name and, once the ad's claim is answered, hands over what the backend
 * granted. AdPopup takes Give when the ad starts and runs it only with a list that isn't null,
 * while a mine is being played.
 */
namespace Quorvale.Game.Shop;

/// <summary>A letter to the player, with a gift that the backend draws.</summary>
public sealed class AdSecretAdmirerView() : AdPopup(AdTrigger.ad_secret_admirer)
{
    readonly Label _descriptionText = Ui.Paragraph("ads/admirer_text").Literally();

    /// <summary>
    /// A null or empty name falls back to the nameless wording.
    /// </summary>
    public override void SetValues() => Helper_General.LocaParameter(_descriptionText, "NAME",
        Helper_PlayerData.GetFormattedPlayerName() is { Length: > 0 } name ? name : Terms.Format("ads/admirer_nameless"));

    protected override Widget Build() =>
        Ui.Popup("ads/admirer_title", Close,
            Portrait("pictures/admirer", 480),
            Ui.Card(Ui.Column(_descriptionText, Ui.Caption("ads/admirer_signature").Right())).Padded((32, 24)),
            Ui.Row(Ui.Icon("gift", 72), Ui.Text("ads/admirer_gift")),
            AdsButton);

    // Gems and items, which belong to no mine.
    protected override Action<List<CustomReward>> Offer() => Give;

    void Give(List<CustomReward> rewards)
    {
        Helper_Rewards.GrantRewards(rewards);
        // Starts after an empty list too, as no token is asked for here.
        AdGift.SecretAdmirer.StartCooldown();
        // Does nothing while a next ad keeps the popup busy, as a late answer may find it.
        Close();
    }
}
