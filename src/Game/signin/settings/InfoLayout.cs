/*
 * Builds the node tree of the information popup and ties it to an Info component. Each row's
 * button or text comes back through an out variable, and the Info added at the end receives them
 * all. The handlers are attached later, in Info.Start.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn;

/// <summary>The information page, a popup over the settings: the ids with copy buttons, the two documents, the
/// notification settings and account deletion.</summary>
static class InfoLayout
{
    const float IdWidth = 400;
    const float CopySize = 92;
    const float CloseInset = 6;

    public static Node Build()
    {
        // The rows have to exist before the Info is made, since its required members are filled
        // from their out variables.
        var popup = Kit.Dialog(Kit.Banner("INFO"),
            ProfileKit.Row(null, "User ID", ProfileKit.Value("UserId", IdWidth, out var userId),
                Kit.IconButton(Icons.Copy, out var copyUser, size: CopySize)),
            ProfileKit.Row(null, "Device ID", ProfileKit.Value("DeviceId", IdWidth, out var deviceId),
                Kit.IconButton(Icons.Copy, out var copyDevice, size: CopySize)),
            ProfileKit.Row(Icons.Info, "Privacy Policy", ProfileKit.SmallButton("VIEW", out var privacy)),
            ProfileKit.Row(Icons.Info, "Terms of Service", ProfileKit.SmallButton("VIEW", out var terms)),
            // The device's own notification settings, which the notification prompt opens too.
            ProfileKit.Row(Icons.Bell, "Notifications", ProfileKit.SmallButton("OPEN", out var notifications)),
            ProfileKit.Row(Icons.Delete, "Delete Account", ProfileKit.SmallButton("DELETE", out var delete,
                Look.Danger)));
        popup.Name = "Info";
        popup.Require<ColumnLayout>().Spacing = Look.SpaceS;
        // Anchored to the popup's corner at (1, 1), then drawn 6 units inwards on both axes by the
        // negative offset.
        var close = Kit.CloseButton(out var closeButton)
            .Place(new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(100), new(-CloseInset, -CloseInset));
        // The popup stacks its children in a column; without this the close button would be laid
        // out as one more row and lose its corner.
        close.Require<LayoutElement>().IgnoreLayout = true;
        popup.AddChild(close);
        popup.Add(new Info
        {
            privacyPolicyButton = privacy,
            termsServiceButton = terms,
            deleteAccountButton = delete,
            notificationsButton = notifications,
            copyUIDButton = copyUser,
            copyDeviceIDButton = copyDevice,
            userIDSetField = userId,
            deviceIDSetField = deviceId,
            closeButton = closeButton,
        });
        return popup;
    }
}
