/*
 * Builds the deletion popup as it looks at its first step and hands its changeable parts to a
 * DeleteAccount component, which rewrites them at the second step. The caller gets the finished
 * node and has to show it.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn;

/// <summary>The account-deletion popup: a warning that grows stronger at the second step.</summary>
static class DeleteAccountLayout
{
    public const string FirstTitle = "Delete Account?";
    public const string FirstDescription = "Your account, your progress and your picture will be deleted from " +
                                           "this device and from the server.";
    const float AlertSize = 150;
    const float CloseInset = 6;

    public static Node Build()
    {
        var title = Kit.Banner(FirstTitle, Look.Danger);
        var alert = Kit.Icon(Icons.Delete, AlertSize, "Alert");
        // Hidden until DeleteAccount reaches the final confirmation and turns it on.
        alert.SetActive(false);
        var description = Kit.Body(FirstDescription);
        var keep = Kit.Button("KEEP", out var keepButton, out var keepSkin, Look.Other);
        var delete = Kit.Button("DELETE", out var deleteButton, Look.Danger);
        var popup = Kit.Dialog(title, alert, description, Kit.Row(keep, delete));
        popup.Name = "DeleteAccount";
        var close = Kit.CloseButton(out var closeButton)
            .Place(new Vector2(1, 1), new Vector2(100), new Vector2(-CloseInset, -CloseInset));
        // Takes the button out of the dialog's automatic layout, which would otherwise arrange it
        // with the title and text instead of leaving it in its corner.
        close.Require<LayoutElement>().IgnoreLayout = true;
        popup.AddChild(close);
        // The banner must contain a Text, since the title is looked up among its children.
        popup.Add(new DeleteAccount
        {
            titleText = title.GetInChildren<Text>()!,
            descText = description.Require<Text>(),
            keepAccountButtonImage = keepSkin,
            deleteButton = deleteButton,
            keepAccountButton = keepButton,
            closeButton = closeButton,
            alertIcon = alert,
        });
        return popup;
    }
}
