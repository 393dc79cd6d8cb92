/*
 * Builds the name prompt's node tree: a dimmed layer holding one card, with a NameFirstLogin
 * component on the layer to drive it. Build runs once through, collecting the button and input
 * components from the kit's out parameters and handing them to that component at the end.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Competition;

/// <summary>The leaderboard's prompt for a name: what it is for, the name field, and save; a close in the corner.
/// </summary>
public static class NamePromptLayout
{
    const float Width = 820, FieldHeight = 120, CloseSize = 96;

    public static Node Build()
    {
        var field = SignIn.NameField.Build(Width - 2 * Look.SpaceXl, FieldHeight, Look.TextBright, out var input);
        var description = Kit.Body("");
        var save = Kit.Button("SAVE", out var saveButton, out var skin, Look.Main);
        var card = Kit.Card(Kit.Banner("YOUR NAME", Look.Player), description, field, Kit.Row(save))
            .Place(new Vector2(0.5f), new Vector2(Width, 0));
        card.Name = "NameCard";
        var close = Kit.CloseButton(out var closeButton)
            .Place(new Vector2(1, 1), new Vector2(CloseSize), new Vector2(-6, -6));
        // Keeps the close button out of the card's own layout, so it stays at its anchor in the
        // top right corner instead of being stacked with the rows.
        close.Require<LayoutElement>().IgnoreLayout = true;
        card.AddChild(close);
        var layer = new Node("NamePrompt").With(new Image { Color = Look.Dimmer }).With(card).Stretch();
        layer.Add(new NameFirstLogin
        {
            closeButton = closeButton,
            saveButton = saveButton,
            descriptionText = description.Require<Text>(),
            saveLabel = skin.Label,
            inputField = input,
        });
        return layer;
    }
}
