using Penalty.Game.Ads;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios;

/// <summary>The first home screen asks for consent to ads. Scenarios that are not about ads decline it when it is
/// asked, so the home shows without ads.</summary>
static class ConsentAnswer
{
    public static void DeclineIfAsked(GameDriver game) => AnswerIfAsked(game, accept: false);

    /// <summary>Accepts or declines the consent form, when it is asked.</summary>
    public static void AnswerIfAsked(GameDriver game, bool accept)
    {
        var services = AdServices.Of(game.World);
        if (!services.Consent.IsConsentRequired) return;
        game.Until(() => services.Stage.ConsentForm != null, 10);
        game.Tap(accept ? "ACCEPT" : "DECLINE");
    }
}
