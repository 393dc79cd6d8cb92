/*
 * Builds the rating sheet's node tree and hands back through out parameters the parts that
 * ReviewSheet needs to run it. Nothing here reacts to taps: ReviewSheet listens to the buttons,
 * swaps the star sprites and switches from question to thanks.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Ads;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The review sheet that rises from the bottom: a question, five stars and the two answers, and the thanks
/// that take their place once stars are given.</summary>
static class ReviewSheetLayout
{
    public const string Submit = "SUBMIT", NotNow = "NOT NOW", Thanks = "THANK YOU!";
    public const int Stars = 5;

    const float StarSize = 150;

    public static Node Build(out Button[] stars, out Image[] starImages, out Button submit, out Button notNow,
        out Node question, out Node thanks)
    {
        stars = new Button[Stars];
        starImages = new Image[Stars];
        var row = new Node[Stars];
        for (var i = 0; i < Stars; i++)
        {
            // Button and image of one star share an index, and ReviewSheet relies on it: tapping
            // index 2 rates 3 and lights images 0 to 2.
            var image = new Image { Sprite = AdArt.Picture(AdArt.StarEmpty), PreserveAspect = true };
            row[i] = new Node("Star " + (i + 1)).With(image).With(new Button { Transition = Transition.None },
                out stars[i]).Size(StarSize, StarSize).Prefer(StarSize, StarSize);
            starImages[i] = image;
        }
        question = Ui.Column(
            Ui.Heading("ENJOYING PENALTY DUEL?"),
            Ui.Body("Tap a star to rate it. Your stars help other players find the game."),
            Ui.Row(Look.SpaceS, row),
            Ui.Row(Ui.Button(NotNow, out notNow, Look.Quiet), Ui.Button(Submit, out submit, Look.Main)));
        thanks = Ui.Column(Ui.Heading(Thanks), Ui.Body("Your rating is in. It helps other players find the game."));
        // Hidden until ReviewSheet.Finish gets stars above zero; IsThanking reads this active
        // flag.
        thanks.SetActive(false);
        var card = Ui.Card(question, thanks, Ui.Gap(Look.SpaceM));
        // Pinned to the bottom edge and lowered by the corner radius, so the lower rounded corners
        // fall off screen.
        card.Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(new Vector2(0.5f, 0)).Size(-40, 0)
            .At(0, -Look.RadiusL);
        return new Node("ReviewSheet").With(new Image { Color = Look.Dimmer }).With(card).Stretch();
    }
}
