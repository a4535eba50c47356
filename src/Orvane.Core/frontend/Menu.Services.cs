/*
 * Button handlers that pass straight on to Services, and two sync methods that copy its state and
 * the saved sign-in state into the menu's objects. The sync methods hold no state of their own and
 * may be called repeatedly.
 */
namespace Orvane.Core;

/// <summary>The game-service buttons, the achievements, the link to our other game and the promotion pictures.</summary>
public sealed partial class Menu
{
    public void googlePlayServicesLogin()
    {
        Services.loginGooglePlay();
        buttonClick();
    }

    public void googlePlayServicesLogout()
    {
        Services.logout();
        buttonClick();
    }

    public void ShowAchievements() => Services.showAchievementsUI();

    public void openCrossPromoLink() => Services.openOV2Link();

    public void openPromoLink() => Services.openPromo(Services.coverPromo);

    public void openMoreGamesPromoLink() => Services.openPromo(Services.moreGamesPromo);

    void syncServiceButtons()
    {
        // Login and logout take opposite values of one flag, so only one of the two is offered.
        bool signedIn = save.useGameServices == GameServicesState.GoolgePlayHasLoggedIn;
        buttonGooglePlayServicesLogout?.Active = signedIn;
        buttonAchievements?.Active = signedIn;
        buttonGooglePlayServicesLogin?.Active = !signedIn;
        foreach (var button in crossPromoButtons)
            button.Active = Services.hasOtherGame;
    }

    void syncPromos()
    {
        // The null-sprite test makes this a one-time fill: a call before the picture arrives
        // changes nothing, and a call afterwards skips it.
        if (coverPromo is { Sprite: null } cover && Services.coverPromo is { valid: true, img: { } picture })
            (cover.Sprite, cover.Colour) = (picture, Colour.White);
        if (moreGamesPromo is { Sprite: null } more && Services.moreGamesPromo is { valid: true, img: { } other })
        {
            (more.Sprite, more.KeepsShape) = (other, true);
            moreGamesButton?.Active = true;
        }
    }
}
