/*
 * Builds the node tree of the profile editor and hands its controls to the ChangeUserNameImage
 * component that runs it. Build makes the parts, stacks them in a dialog and adds the component
 * last, once the controls it requires exist. No click listeners are set here; the component
 * attaches them in its Start.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn;

/// <summary>The profile editor's popup: the picture with its edit button, the name field and the save button
/// with its disabled twin.</summary>
static class ChangeUserNameImageLayout
{
    const float PortraitSize = 300;
    const float EditSize = 100;
    const float FieldWidth = 780;
    const float FieldHeight = 130;
    const float CloseInset = 6;

    public static Node Build()
    {
        var portrait = ProfileKit.Portrait(PortraitSize, out var picture);
        var pictureButton = portrait.Add(new Button { Transition = Transition.None });
        // The offset works out at -100 / 2 + 20 = -30 and 100 / 2 - 10 = 40. IgnoreLayout below
        // keeps the portrait's layout from moving the button off that place.
        var edit = Kit.IconButton(Icons.Edit, out var editButton, Look.Player, EditSize)
            .Place(new Vector2(1, 0), new Vector2(EditSize), new Vector2(-EditSize / 2 + 20, EditSize / 2 - 10));
        edit.Require<LayoutElement>().IgnoreLayout = true;
        portrait.AddChild(edit);
        var hint = Kit.Body("Tap the picture, or drop a photo on the window.", Look.SmallSize);
        var field = NameField(out var input);
        var save = Kit.Button("SAVE", out var saveButton, out var saveSkin, Look.Main);
        input.SubmitButton = saveButton;
        var disabled = Kit.Button("SAVE", out var disabledButton, Look.Main);
        disabledButton.Interactable = false;
        // Both buttons get the same centre and size, so the swap in SetSaveButtonState looks like
        // one button changing.
        var buttons = new Node("Save").With(disabled.Place(new Vector2(0.5f), new Vector2(Look.ButtonWidth,
            Look.ButtonHeight)), save.Place(new Vector2(0.5f), new Vector2(Look.ButtonWidth, Look.ButtonHeight)))
            .Prefer(-1, Look.ButtonHeight);
        var popup = Kit.Dialog(Kit.Banner("EDIT PROFILE", Look.Player), Kit.Row(portrait), hint, field, buttons);
        popup.Name = "EditProfile";
        var close = Kit.CloseButton(out var closeButton)
            .Place(new Vector2(1, 1), new Vector2(100), new Vector2(-CloseInset, -CloseInset));
        close.Require<LayoutElement>().IgnoreLayout = true;
        popup.AddChild(close);
        // saveLabel comes from the live button, so SavingDots rewrites that one's text and not the
        // disabled twin's.
        popup.Add(new ChangeUserNameImage
        {
            userImage = picture,
            userImageButton = pictureButton,
            closeButton = closeButton,
            editImageButton = editButton,
            saveButton = saveButton,
            disabledSaveButton = disabled,
            changeNameInputField = input,
            saveLabel = saveSkin.Label!,
        });
        return popup;
    }

    /// <summary>
    /// The type needs its SignIn prefix, because inside this class the plain name means this
    /// method.
    /// </summary>
    static Node NameField(out TextField input) =>
        SignIn.NameField.Build(FieldWidth, FieldHeight, Look.TextSoft, out input);
}
